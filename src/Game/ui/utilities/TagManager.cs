/// <summary>Names of the scene objects' tags and layers.</summary>
public static class TagManager
{
    public static class Tag
    {
        public const string Untagged = "Untagged";
        public const string Respawn = "Respawn";
        public const string Finish = "Finish";
        public const string EditorOnly = "EditorOnly";
        public const string MainCamera = "MainCamera";
        public const string Player = "Player";
        public const string GameController = "GameController";
    }

    /// <summary>In layer order; the unnamed layers are empty.</summary>
    public static class Layer
    {
        public const string Default = "Default";
        public const string TransparentFX = "TransparentFX";
        /// <summary>
        /// The value keeps its space, which a C# identifier cannot hold, so the two differ.
        /// </summary>
        public const string IgnoreRaycast = "Ignore Raycast";
        /// <summary>
        /// The suffix is the place in the list counted from 0: Default is 0, TransparentFX 1,
        /// Ignore Raycast 2, this one 3.
        /// </summary>
        public const string Default_3 = "";
        public const string Water = "Water";
        /// <summary>
        /// Place 5, the number that CUIUtility.c_uiLayer holds.
        /// </summary>
        public const string UI = "UI";
        public const string Default_6 = "";
        public const string Default_7 = "";
        /// <summary>
        /// The underscore is there because an identifier cannot start with a digit. Obj3D2UI
        /// repeats this text in c_layerName for its camera's mask and its models' layer.
        /// </summary>
        public const string _3DUI = "3DUI";
        /// <summary>
        /// CUIUtility hides objects by number, c_hideLayer = 31, and not through this name.
        /// </summary>
        public const string Hide = "Hide";
        public const string UIRaw = "UIRaw";
        public const string Particles = "Particles";
    }
}
