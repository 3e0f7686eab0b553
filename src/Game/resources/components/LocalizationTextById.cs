using Engine.UI;

/// <summary>Fills its object's text from the game table, once, when it starts.</summary>
[RequireComponent(typeof(Text))]
public sealed class LocalizationTextById : Behaviour
{
    public int ID;

    protected override void Start()
    {
        if (ID > 0)
        {
            Text text = GetComponent<Text>()!;
            text.Value = ResManager.GetGameLocalizationStringById(ID, text);
        }
    }
}
