/// <summary>A dictionary that may carry the name of the type it stands for.</summary>
public class ASObject : Dictionary<string, object?>
{
    private string? _typeName;

    public ASObject() { }

    public ASObject(string typeName) => _typeName = typeName;

    public ASObject(IDictionary<string, object?> dictionary)
        : base(dictionary) { }

    public string? TypeName
    {
        get => _typeName;
        set => _typeName = value;
    }

    public bool IsTypedObject => !string.IsNullOrEmpty(_typeName);
}
