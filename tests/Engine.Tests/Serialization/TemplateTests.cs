/*
 * Checks how template files become objects, how copies relate to their source, and how mistakes
 * are reported. Start supplies the files: a fixed Card, a note, and a Subject that a test may
 * write itself. Linked and Row hold one member for each kind of value a file or a copy must
 * handle. Resources.Load reads the template and reports its errors; Instantiate makes the copies.
 */
namespace Quorvane.Tests;

public sealed class TemplateTests
{
    /// <summary>
    /// Object references are paths: "./Face" starts at the object itself, "/Face" at the root, and
    /// ".." is the parent. Note is an asset and goes by its resource name. The layer is given at
    /// the root alone, and the test expects it on Face too.
    /// </summary>
    private const string Card = """
        { "layer": 5,
          "components": { "Linked": {
            "Number": 7, "Tint": "#FF000080", "Level": "Warning", "Note": "Note", "Face": "./Face",
            "Rows": [{ "Offset": [1, 2], "Target": "/Face" }] } },
          "children": [
            { "name": "Face", "components": {
              "Linked": { "Owner": ".." },
              "RectTransform": { "AnchorMin": [0, 0], "AnchorMax": [1, 1],
                  "OffsetMin": [4, 6], "OffsetMax": [0, 0] } } } ] }
        """;

    [Fact]
    public void ACopyPointsIntoItselfAndSharesAssets()
    {
        using EngineHarness engine = Start();
        Linked template = Resources.Load<Linked>("Card")!;

        Linked first = EngineObject.Instantiate(template);
        (first.Number, first.Scratch, first.Owner) = (8, 1, template);
        // Copying a changed copy shows which values come from the source at hand and which from
        // the file.
        Linked second = EngineObject.Instantiate(first, first.Transform);

        // Awake records Number, so 7 and 8 show that a copy has its values before it wakes. The 0
        // shows that the template did not wake with its 7.
        Assert.Equal((0, 7, 8), (template.NumberAtCreation, first.NumberAtCreation, second.NumberAtCreation));
        // Scratch is not copied and starts at 0 again. Owner points outside the copied object, so
        // it still leads to the template.
        Assert.Equal((0, template), (second.Scratch, second.Owner));
        Assert.NotSame(first.Rows[0], second.Rows[0]);
        Assert.All([template, first, second], card =>
        {
            // The second card was put under the first, but after Face, so Face remains child 0
            // there too.
            var face = (RectTransform)card.Transform.GetChild(0);
            // References within the card must lead to the card's own Face, while the note below is
            // one asset shared by the three.
            Assert.Same(face.GameObject, card.Face);
            Assert.Same(card, face.GetComponent<Linked>()!.Owner);
            Assert.Same(Resources.Load<TextAsset>("Note"), card.Note);
            Assert.Equal((new Vector2(1, 2), face), (card.Rows[0].Offset, card.Rows[0].Target));
            Assert.Equal((Color.FromBytes(255, 0, 0, 128), LogLevel.Warning), (card.Tint, card.Level));
            Assert.Equal((new Vector2(4, 6), 5), (face.OffsetMin, face.GameObject.Layer));
        });
    }

    [Fact]
    public void AnObjectBuiltOnATemplateAdjustsItsOwnCopyOnly()
    {
        using EngineHarness engine = Start("""
            { "template": "Card", "components": { "Linked": { "Number": 9 } },
              "children": [{ "name": "Face", "active": false }, { "name": "Badge" }] }
            """);

        Linked variant = EngineObject.Instantiate(Resources.Load<Linked>("Subject")!);
        Linked card = Resources.Load<Linked>("Card")!;

        // Level was not mentioned and comes from Card. The child called Face adjusts the one
        // inherited under that name, and Badge has no match and is added, which makes 2 children.
        Assert.Equal((9, LogLevel.Warning, false, 2),
            (variant.Number, variant.Level, variant.Face!.ActiveSelf, variant.Transform.ChildCount));
        // Card is read after the variant was built, so a change that leaked into the shared
        // template would show here.
        Assert.Equal((7, true, 1), (card.Number, card.Face!.ActiveSelf, card.Transform.ChildCount));
    }

    /// <summary>
    /// The content goes into a child called Inner, so that the message has a path to report.
    /// System.ComponentModel.Component is a real .NET type but no component of the engine, and "/"
    /// leads to the Subject root, which has no Linked.
    /// </summary>
    [Theory]
    [InlineData(""" "components": { "Nope": {} } """, "unknown Component type 'Nope'")]
    [InlineData(""" "components": { "System.ComponentModel.Component": {} } """,
        "unknown Component type 'System.ComponentModel.Component'")]
    [InlineData(""" "components": { "Behaviour": {} } """, "unknown Component type 'Behaviour'")]
    [InlineData(""" "components": { "Linked": { "Scratch": 1 } } """, "Linked has no field 'Scratch'")]
    [InlineData(""" "components": { "Linked": { "Number": "one" } } """, "Linked.Number: \"one\" is not a valid Int32")]
    [InlineData(""" "components": { "Linked": { "Level": "Loud" } } """,
        "Linked.Level: \"Loud\" is not a valid LogLevel")]
    [InlineData(""" "components": { "Linked": { "Face": "../Gone" } } """, "Linked.Face: no GameObject at '../Gone'")]
    [InlineData(""" "components": { "Linked": { "Owner": "/" } } """, "Linked.Owner: no Linked at '/'")]
    [InlineData(""" "components": { "Linked": { "Note": "Gone" } } """, "Linked.Note: no TextAsset at 'Gone'")]
    [InlineData(""" "children": [{ "name": "x", "template": "Gone" }] """, "no template at 'Gone'")]
    [InlineData(""" "layer": 32 """, "there is no layer 32")]
    [InlineData(""" "compnents": {} """, "unknown key 'compnents'")]
    public void AMistakeNamesTheFileTheObjectAndTheName(string content, string problem)
    {
        using EngineHarness engine = Start($$"""{ "children": [{ "name": "Inner", {{content}} }] }""");

        var error = Assert.Throws<ContentException>(() => Resources.Load<GameObject>("Subject"));

        // The whole message is compared: file, path of the object, then the problem.
        Assert.Equal($"Subject.template.json: at 'Subject/Inner': {problem}", error.Message);
    }

    /// <summary>
    /// The first file is built on itself and must end in an error rather than an endless load. The
    /// second breaks off in the middle of the JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "template": "Subject" }""")]
    [InlineData("""{ "name": """)]
    public void AnUnreadableFileIsNamed(string content)
    {
        using EngineHarness engine = Start(content);

        var error = Assert.Throws<ContentException>(() => Resources.Load<GameObject>("Subject"));

        Assert.StartsWith("Subject.template.json: ", error.Message);
    }

    /// <summary>
    /// Subject is an empty object unless a test passes its own text, so tests about Card can leave
    /// it out.
    /// </summary>
    private static EngineHarness Start(string subject = "{}") => new(new HarnessOptions
    {
        Files = { ["Card.template.json"] = Card, ["Note.txt"] = "note", ["Subject.template.json"] = subject },
    });

    public sealed class Linked : Behaviour
    {
        public int Number;
        public Color Tint;
        public LogLevel Level;
        public TextAsset? Note;
        public GameObject? Face;
        public List<Row> Rows = [];

        /// <summary>
        /// Keeps a public field out of both files and copies: naming it in a file is an error, and
        /// a copy gets the default.
        /// </summary>
        [NonSerialized]
        public int Scratch;

        /// <summary>
        /// Public fields are taken as they are, but a property needs this attribute to be read and
        /// copied.
        /// </summary>
        [Serialized]
        public Linked? Owner { get; set; }

        /// <summary>
        /// Unmarked, so it is not carried over to a copy. What it holds was set by that object's
        /// own Awake.
        /// </summary>
        public int NumberAtCreation { get; private set; }

        protected override void Awake() => NumberAtCreation = Number;
    }

    /// <summary>
    /// A plain object inside a component's list. Copies get their own instance, and its Target is
    /// redirected like the component's own references.
    /// </summary>
    [Serializable]
    public sealed class Row
    {
        public Vector2 Offset;
        public RectTransform? Target;
    }
}
