/*
 * Exercises animation playback through two components, driven by an engine harness stepped by
 * hand. SkeletonAnimator plays or queues clips, while Animator moves between states through
 * triggers and parameters. The clip sets are JSON texts that the harness serves as files, three of
 * them damaged by text replacement so that loading must refuse them. The skeleton tests log events
 * and completions into one list, and Hear returns what a single step added to it. A test builds
 * its object with Skeleton or TileAnimator after the harness exists.
 */
using Engine.Animation;
using Engine.UI;

namespace Quorvane.Tests;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Wait lists its events out of time order, so playback has to raise them by time. Open states
    /// no Length and ends with its last curve key, at 1.
    /// </summary>
    private const string Chest = """
        { "type": "AnimationSet", "Clips": [
          { "Name": "Wait", "Length": 1,
            "Curves": [{ "Path": "Part", "Property": "Y", "Times": [0, 0.5, 1], "Values": [0, 4, 0] }],
            "Events": [{ "Time": 0.75, "Name": "late" }, { "Time": 0, "Name": "first" },
                { "Time": 1, "Name": "last" }] },
          { "Name": "Open", "Events": [{ "Time": 0.25, "Name": "coins" }],
            "Curves": [{ "Path": "Part", "Property": "Alpha", "Times": [0, 1], "Values": [1, 0] }] } ] }
        """;

    /// <summary>
    /// Pressed has no transition leading from Idle, so a trigger of that name reaches the state
    /// directly. Its curve has no Path and acts on the animator's own transform.
    /// </summary>
    private const string Tile = """
        { "type": "AnimationSet", "Default": "Idle",
          "Clips": [
            { "Name": "Idle", "BlendIn": 1 },
            { "Name": "Pressed", "Curves": [{ "Property": "Scale", "Times": [0, 1], "Values": [1, 2] }] },
            { "Name": "Land", "Length": 1, "Next": "Idle",
                "Events": [{ "Time": 0.5, "Name": "Hear", "Argument": "thud" }] },
            { "Name": "Run", "Length": 1, "Loop": true } ],
          "Transitions": [
            { "From": ["Idle"], "To": "Land", "Trigger": "Falling" },
            { "From": ["Idle"], "To": "Run", "Parameter": "Gear", "Value": 2 },
            { "From": ["Run"], "To": "Pressed", "Parameter": "Tired", "Value": 1 } ] }
        """;

    /// <summary>
    /// Each damaged copy differs from its source by one replaced text: a Next without a clip, three
    /// times with two values, and an event at 1.5 in a clip of length 1. The replacement must match
    /// the JSON exactly, or the copy stays valid.
    /// </summary>
    private readonly EngineHarness _engine = new(new HarnessOptions
    {
        Files =
        {
            ["Chest.asset.json"] = Chest,
            ["Tile.asset.json"] = Tile,
            ["NoNext.asset.json"] = Tile.Replace("\"Next\": \"Idle\"", "\"Next\": \"Gone\""),
            ["FewValues.asset.json"] = Chest.Replace("[0, 4, 0]", "[0, 4]"),
            ["CutShort.asset.json"] = Chest.Replace("\"Time\": 0.75", "\"Time\": 1.5"),
        },
    });

    private readonly List<string> _heard = [];

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The clock runs 0.5, 0.74, 0.75, 1.25 and 3.25. The event at 0 sounds with the first step,
    /// and a step across the end raises "last", then the completion, then "first" of the next pass.
    /// The final step of 2 covers two such ends.
    /// </summary>
    [Fact]
    public void EventsAreRaisedOnceEachAtTheirTimesAndAgainOnTheNextLoop()
    {
        Skeleton().Play("Wait", loop: true);

        Assert.Equal("first", Hear(0.5f));
        Assert.Equal("", Hear(0.24f));
        Assert.Equal("late", Hear(0.01f));
        Assert.Equal("last [Wait] first", Hear(0.5f));
        Assert.Equal("late last [Wait] first late last [Wait] first", Hear(2f));
    }

    [Fact]
    public void AQueuedAnimationFollowsTheCurrentPassAndTakesTheTimeLeftOver()
    {
        SkeletonAnimator skeleton = Skeleton();
        Transform part = skeleton.Transform.GetChild(0);
        skeleton.Enqueue("Wait", loop: true);
        // After 1.5 seconds the loop is halfway through its second pass, where the curve gives 4,
        // added to the resting height of 10.
        Hear(1.5f);
        Assert.Equal(14f, part.LocalPosition.Y);

        skeleton.Enqueue("Open");
        // The first half second finishes the pass of Wait, although it loops, and the other half
        // goes to Open. That is past "coins" at 0.25 and leaves alpha halfway from 1 to 0, while Y
        // is back at its rest of 10.
        Assert.Equal("late last [Wait] coins", Hear(1f));
        Assert.Equal((10f, 0.5f), (part.LocalPosition.Y, part.GetComponent<Image>()!.Color.A));
        Assert.Equal("[Open]", Hear(5f));

        // Open ended at alpha 0, so the value of 1 shows that clearing restores the resting pose.
        skeleton.Clear();
        Assert.Equal(1f, part.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void AHiddenSkeletonWaitsAndAListenerMayChangeTheAnimation()
    {
        SkeletonAnimator skeleton = Skeleton();
        skeleton.GameObject.SetActive(false);
        skeleton.Play("Wait");
        // Skeleton subscribed the log first, so an event is recorded before this listener swaps
        // the clip.
        skeleton.EventRaised += name => skeleton.Play(name == "first" ? "Open" : "Wait");
        Assert.Equal("", Hear(2f));

        skeleton.GameObject.SetActive(true);
        skeleton.UnscaledTime = true;
        Time.TimeScale = 0f;
        // The swap ends the advance for that step: "coins" is not heard until the next one, though
        // 2 seconds would have reached it. Time is scaled to zero here, so progress comes from
        // UnscaledTime.
        Assert.Equal("first", Hear(2f));
        Assert.Equal("coins", Hear(2f));
    }

    /// <summary>
    /// Scale curves multiply the resting X and Y and leave Z alone: 3 times 2 gives 6. Idle has no
    /// curves, so its one-second blend leads from the 6 shown back to 3 and stands at 4.5 halfway.
    /// Deactivating in mid-clip brings back the default state and the resting scale.
    /// </summary>
    [Fact]
    public void StatesBlendFromThePoseShownAndAReusedObjectStartsAtRest()
    {
        Animator animator = TileAnimator();
        animator.Transform.LocalScale = new Vector3(3f);
        animator.SetTrigger(Animator.IdOf("Pressed"));
        _engine.Step(delta: 2f);
        Assert.Equal(new Vector3(6f, 6f, 3f), animator.Transform.LocalScale);

        animator.SetTrigger("Idle");
        _engine.Step(delta: 0.5f);
        Assert.Equal(4.5f, animator.Transform.LocalScale.X);

        animator.SetTrigger("Pressed");
        _engine.Step(delta: 0.5f);
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        Assert.Equal(("Idle", 3f), (animator.Current, animator.Transform.LocalScale.X));

        // The object may be moved or scaled at rest, as a pooled tile is by its fall; a clip starts from there.
        animator.Transform.LocalScale = Vector3.One;
        animator.SetTrigger("Pressed");
        _engine.Step(delta: 2f);
        Assert.Equal(2f, animator.Transform.LocalScale.X);
    }

    /// <summary>
    /// Gear is set while in Land, which it does not lead out of, but the value is kept. When Land
    /// ends after 1 second and passes to Idle, Gear 2 leads on to Run. There "Falling" has no
    /// transition, and "Unknown" names neither a trigger nor a clip, so both leave the state as it
    /// is.
    /// </summary>
    [Fact]
    public void TransitionsLeadOnlyOutOfTheirStatesAndEventsCallTheBehaviours()
    {
        Animator animator = TileAnimator();
        Ear ear = animator.GameObject.AddComponent<Ear>();
        animator.SetTrigger("Falling");
        animator.SetInt("Gear", 2);
        Assert.Equal("Land", animator.Current);

        _engine.Step(delta: 1f);
        animator.SetTrigger("Falling");
        animator.SetTrigger("Unknown");
        Assert.Equal(("Run", "thud"), (animator.Current, ear.Heard));

        // A true bool satisfies the transition whose Value is 1.
        animator.SetBool("Tired", true);
        Assert.Equal("Pressed", animator.Current);
    }

    /// <summary>
    /// The parent's OnEnable fires the trigger before the child animator is enabled. Enabling the
    /// animator must then keep Land instead of starting the default Idle.
    /// </summary>
    [Fact]
    public void AStateOrderedByABehaviourThatWakesEarlierTakesThePlaceOfTheDefault()
    {
        Animator animator = TileAnimator();
        var parent = new GameObject();
        parent.SetActive(false);
        animator.Transform.SetParent(parent.Transform);
        parent.AddComponent<Opener>();

        parent.SetActive(true);

        Assert.Equal("Land", animator.Current);
    }

    [Theory]
    [InlineData("NoNext", "no clip named 'Gone'")]
    [InlineData("FewValues", "Y curve of 'Part'")]
    [InlineData("CutShort", "runs to")]
    public void AFaultySetIsRefusedWhenItLoads(string path, string problem) =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Resources.Load<AnimationSet>(path)).Message);

    /// <summary>
    /// The part rests at height 10, not 0, so that a test can tell an offset from an absolute
    /// position. It carries an Image because the Alpha curve needs a colour to act on. Completions
    /// are logged in brackets to stand apart from events.
    /// </summary>
    private SkeletonAnimator Skeleton()
    {
        SkeletonAnimator skeleton = new GameObject().AddComponent<SkeletonAnimator>();
        Transform part = new GameObject("Part", typeof(Image)).Transform;
        part.SetParent(skeleton.Transform);
        part.LocalPosition = new Vector3(0f, 10f, 0f);
        skeleton.Animations = Resources.Load<AnimationSet>("Chest");
        skeleton.EventRaised += _heard.Add;
        skeleton.Completed += name => _heard.Add($"[{name}]");
        return skeleton;
    }

    private static Animator TileAnimator()
    {
        Animator animator = new GameObject().AddComponent<Animator>();
        animator.Animations = Resources.Load<AnimationSet>("Tile");
        animator.Play("Idle");
        return animator;
    }

    /// <summary>
    /// Clears the log before stepping, so the result holds just this step's entries, in the order
    /// raised, or an empty string if there were none.
    /// </summary>
    private string Hear(float seconds)
    {
        _heard.Clear();
        _engine.Step(delta: seconds);
        return string.Join(' ', _heard);
    }

    private sealed class Opener : Behaviour
    {
        protected override void OnEnable() => GetComponentInChildren<Animator>()!.SetTrigger("Falling");
    }

    /// <summary>
    /// The Land clip's event is named Hear and carries "thud", so the animator calls the method of
    /// that name with that argument. Appending would expose a second call.
    /// </summary>
    private sealed class Ear : Behaviour
    {
        public string Heard { get; private set; } = "";

        public void Hear(string sound) => Heard += sound;
    }
}
