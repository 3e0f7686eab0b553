using System.Text.Json;

namespace Engine;

/// <summary>
/// A record of authored values: an ".asset.json" file names the class in "type" and sets its members.
/// </summary>
public abstract class DataAsset : EngineObject
{
    private const string TypeKey = "type";

    internal static DataAsset Read(AssetFile file)
    {
        JsonElement json = file.ReadJson();
        try
        {
            string typeName = json.TryGetProperty(TypeKey, out JsonElement name) ? name.ToString() : "";
            Type type = Runtime.Current.Types.Find(typeName, typeof(DataAsset));
            var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
            asset.Name = file.Name;
            new ValueReader(owner: null).Populate(asset, json, except: TypeKey);
            asset.Validate();
            return asset;
        }
        catch (InvalidDataException exception)
        {
            throw file.Error(exception.Message, exception);
        }
    }

    /// <summary>
    /// Refuses inconsistent values with an <see cref="InvalidDataException"/>; the loader names the file.
    /// </summary>
    protected virtual void Validate() { }
}
