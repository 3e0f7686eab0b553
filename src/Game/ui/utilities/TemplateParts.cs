/// <summary>Looks up the children that a controller needs its template to have.</summary>
public static class TemplateParts
{
    /// <exception cref="ContentException">There is no such child, or it lacks the component.</exception>
    public static T RequirePart<T>(this Component root, string path)
        where T : class => Utility.GetComponetInChild<T>(root.GameObject, path)
        ?? throw new ContentException($"'{root.Name}' has no {typeof(T).Name} at '{path}'.");
}
