using Engine.Audio;

namespace Quorvane;

/// <summary>Clips that a sound system can play by name.</summary>
public sealed class SoundCollection : DataAsset
{
    public List<AudioClip> Sounds = [];
}
