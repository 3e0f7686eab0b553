namespace Quorvane.Tests;

/// <summary>
/// The folders of src/Game stand on floors, and a folder uses only the folders below it; start-up (app) may use them
/// all. A type stands in the folder its source is written in, and an arrow runs from each type to each type it names.
/// </summary>
[Collection(NoStaticState.Collection)]
public sealed class FloorsTests
{
    // Lowest first. The fixed-point numbers use nothing else of the game, so they stand under core.
    private static readonly string[] Floors =
        ["fixedpoint", "core", "platform", "resources", "ui", "match3", "cashout", "devtools", "app"];

    // Where the game's design has a lower subsystem call a higher one by name.
    private static readonly (string From, string[] To, string Why)[] Allowed =
    [
        ("AudioManager", ["UserData", "UserDataManager", "ResourceManager"],
            "the sound switches are kept in the player's user data, and the clips load through the resource manager"),
        ("Main", ["SuperDataSdk"], "the play-time counter reports its minutes as analytics events"),
        ("Utile", ["SuperDataSdk"], "the device record is filled from the host's device and attribution values"),
        ("MainThreadHandler", ["SuperDataSdk", "CashOutData"],
            "the host's two named messages arrive here and refresh the reward switch and the cash-out data"),
        ("PlayerDataManger", ["XlsxData"], "the player's data holds the game's tables"),
        ("GameDataMgr", ["XlsxData"], "the game's data holds the game's tables"),
        ("PollfishUtils", ["SurveyFormCtrl", "Vindu.CUIManager"], "the survey bridge opens the survey form"),
        ("AbAtlasMgr", ["CUIGrey"], "a picture is greyed by the form's grey component"),
        ("CPooledGameObject", ["ParticleScaler"], "a pooled object keeps its particle scalers to rescale on reuse"),
        ("Quorvane.GameScreen", ["FlyChest", "CashOutFormEntrance", "CashOutData", "CashOutNumberFormatUtil"],
            "the board's screen shows the cash-out entrance and balance, and flies the chest a level wins"),
    ];

    [Fact]
    public void EachFolderUsesOnlyTheFoldersBelowIt()
    {
        string source = Path.Combine(Repository.Root, "src", "Game") + Path.DirectorySeparatorChar;
        TypeReferences references = TypeReferences.Read(typeof(DevelopmentOnlyAttribute).Assembly.Location, source);

        Assert.Empty(references.Unplaced);
        Assert.All(references.Folders.SelectMany(type => type), folder => Assert.Contains(folder, Floors));
        string[] upward =
        [
            .. from arrow in references.Arrows
               from fromFolder in references.Folders[arrow.From]
               from toFolder in references.Folders[arrow.To]
               where Array.IndexOf(Floors, toFolder) > Array.IndexOf(Floors, fromFolder)
               where !Allowed.Any(allowed => allowed.From == arrow.From && allowed.To.Contains(arrow.To))
               select $"{arrow.From} ({fromFolder}) uses {arrow.To} ({toFolder})",
        ];
        Assert.True(upward.Length == 0, "These use a higher floor:\n" + string.Join('\n', upward.Distinct().Order()));

        string[] stale =
        [
            .. from allowed in Allowed
               from to in allowed.To
               where !references.Arrows.Contains((allowed.From, to))
               select $"{allowed.From} -> {to}",
        ];
        Assert.True(stale.Length == 0, "These no longer cross; take them off the list:\n" + string.Join('\n', stale));
    }
}
