/*
 * Mixes each sound in turn and saves it as a .wav in the Sounds folder, replacing a file of that
 * name.
 */
using Quorvane.SoundBuilder;

if (args is not [var resources] || !Directory.Exists(resources))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/SoundBuilder -- assets/Resources");
    return 1;
}

var folder = Directory.CreateDirectory(Path.Combine(resources, "Sounds"));
foreach (var sound in Sounds.All)
{
    WaveFile.Save(Path.Combine(folder.FullName, sound.Name + ".wav"), sound.Mix());
}

return 0;
