/// <summary>Resource paths of the forms that the framework opens.</summary>
public static class UIFormName
{
    public const string Canvas_LoadingForm = "Form/Canvas_LoadingForm";
    public const string Canvas_Debug = "Canvas_Debug";
    public const string Canvas_Test = "Canvas_Test";
    public const string Canvas_Log = "Canvas_Log";

    /// <summary>The widget gallery of development builds.</summary>
    public const string Canvas_UIGallery = "Canvas_UIGallery";
}
