/// <summary>What a pooled template is for; the pool carries it without reading it.</summary>
public enum enResourceType
{
    BattleScene,
    Numeric,
    Sound,
    UIForm,
    UIPrefab,
    UI3DImage,
    UISprite,
}
