namespace Engine;

/// <summary>An asset that holds others, each addressed as "path#name".</summary>
internal interface IAssetCollection
{
    EngineObject? FindMember(string name);
}
