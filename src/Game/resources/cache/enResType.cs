namespace AB;

/// <summary>The kind of asset a load asks for. The member's name is part of the cache key.</summary>
public enum enResType
{
    eInvalid,
    eObject,
    ePrefab,
    eAudio,
    eText,
    eTexture2D,
    eSprite,
    eFont,
    eScriptableObject,
    eAtlas,
    eScene,
    eShader,
    eMaterial,
    eMax,
}
