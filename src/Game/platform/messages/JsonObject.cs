/// <summary>The envelope of every cash-out answer.</summary>
public class JsonObject
{
    public const int SuccessCode = 20000;

    public int code;

    /// <summary>On success, the DES-coded payload.</summary>
    public string content = "";
}
