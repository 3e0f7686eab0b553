using Framework;

namespace Tolvane;

/// <summary>The framework's scene manager. The game loads its scenes through the engine directly.</summary>
public sealed class OstrelSceneMgr : CSingleton<OstrelSceneMgr>;
