/*
 * Gathers resource paths as compile-time constants, without file extensions. None begins with
 * "assets/", so AbWork would treat each as an engine resource rather than a bundle asset, and
 * would lower its case before the lookup.
 */
namespace AB;

/// <summary>The resource paths of the panels of an earlier interface. Nothing reads them.</summary>
public static class ResPathDefine
{
    public const string Loading = "loading";
    public const string UIRoot = "Prefabs/UI/UIRoot";
    public const string UIScrollGroupItem = "Prefabs/UIPrefabs/Modules/Base/UIScrollGroupItem";
    public const string LoadingUIPanel = "Prefabs/UIPrefabs/Modules/LoadingUIPanel/LoadingUIPanel";
    /// <summary>
    /// The folder is that of LoadingUIPanel, here and in the next two, so a panel's path cannot be
    /// worked out from its name.
    /// </summary>
    public const string MatchTypeUIPanel = "Prefabs/UIPrefabs/Modules/LoadingUIPanel/MatchTypeUIPanel";
    public const string MatchingUIPanel = "Prefabs/UIPrefabs/Modules/LoadingUIPanel/MatchingUIPanel";
    public const string RegisterUIPanel = "Prefabs/UIPrefabs/Modules/LoadingUIPanel/RegisterUIPanel";
    public const string CreateUserPanel = "Prefabs/UIPrefabs/Modules/CreateUserPanel/CreateUserPanel";
    public const string MainUIPanel = "Prefabs/UIPrefabs/Modules/MainUIPanel/MainUIPanel";
    public const string GameMenuUIPanel = "Prefabs/UIPrefabs/Modules/MainUIPanel/GameMenuUIPanel";
    public const string HeroControlPanel = "Prefabs/UIPrefabs/Modules/HeroControlPanel/HeroControlPanel";
    /// <summary>
    /// The last part differs from the constant's name; renaming one does not call for renaming the
    /// other.
    /// </summary>
    public const string HeroDisplayPrefab = "Prefabs/UIPrefabs/Modules/HeroDisplay/HeroDisplayGameObject";
    public const string HeroSelectUIPanel = "Prefabs/UIPrefabs/Modules/HeroSelectUIPanel/HeroSelectUIPanel";
    public const string HeroCollectUIPanel = "Prefabs/UIPrefabs/Modules/HeroCollectUIPanel/HeroCollectUIPanel";
    public const string HeroDetailUIPanel = "Prefabs/UIPrefabs/Modules/HeroCollectUIPanel/HeroDetailUIPanel";
    public const string BattleSettlementUIPanel =
        "Prefabs/UIPrefabs/Modules/BattleSettlementUIPanel/BattleSettlementUIPanel";
    public const string MallUIPanel = "Prefabs/UIPrefabs/Modules/MallUIPanel/MallUIPanel";
    public const string HeroHPBar = "Prefabs/UIPrefabs/Modules/HeroHPBar/HeroHPBar";
    public const string GameTipsUIPanel = "Prefabs/UIPrefabs/Modules/Base/GameTipsUIPanel";
    public const string AlertUIPanel = "Prefabs/UIPrefabs/Modules/Base/AlertUIPanel";
    /// <summary>
    /// From here on the values are folders: the closing slash lets a texture name be appended
    /// directly. This one lies under "UITexture", the next two under "UITextures", so they share no
    /// longer prefix.
    /// </summary>
    public const string SkillIconPath = "Textures/UITexture/Battle/Skill/";
    public const string HeroHeadTexture = "Textures/UITextures/RoleHead/";
    public const string MallItemTexture = "Textures/UITextures/MallUIPanel/";
}
