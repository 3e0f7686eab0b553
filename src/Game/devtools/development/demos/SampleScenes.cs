using Engine.Animation;

/// <summary>
/// Builds, for the developer panels, a small scene around each sample that no template holds: the timeline tool on a
/// rising clip, the camera follower after a circling target, the LZ4 test, and the empty window component. Each is
/// one object, which the panels destroy again.
/// </summary>
[DevelopmentOnly]
public static class SampleScenes
{
    /// <summary>Lays the markers of a one-second rise, one every quarter second, and logs how many.</summary>
    public static GameObject Timeline()
    {
        var root = new GameObject("TimelineSample");
        var actor = new GameObject("Actor");
        actor.Transform.SetParent(root.Transform);
        var tip = new GameObject("Tip");
        tip.Transform.SetParent(actor.Transform);
        var markers = new GameObject("Markers");
        markers.Transform.SetParent(root.Transform);
        var marker = new GameObject("Marker");
        marker.Transform.SetParent(root.Transform);

        AniRunningTimeHandler tool = root.AddComponent<AniRunningTimeHandler>();
        (tool.aniType, tool.animatedObj, tool.m_animationClip, tool.curSpeed) =
            (AniRunningTimeHandler.AniType.AnimationClip, actor, Rise(), 0.25f);
        (tool.markerObj, tool.forwardObj, tool.markerContainer) = (marker, tip.Transform, markers.Transform);
        tool.Init();
        EngineLog.Info($"Timeline: {tool.CreateMarkerList().Count} markers");
        return root;
    }

    /// <summary>A follower of its own, not the game's camera, that chases a target going round.</summary>
    public static GameObject CameraFollow()
    {
        var root = new GameObject("CameraFollowSample");
        var follower = new GameObject("Follower");
        follower.Transform.SetParent(root.Transform);
        var target = new GameObject("Target");
        target.Transform.SetParent(root.Transform);
        BaseCameraFollow follow = follower.AddComponent<BaseCameraFollow>();
        follow.cameraTranform = follower.Transform;
        follow.SetTarget(target.Transform);
        follow.ActiveCamera = true;
        follower.AddComponent<FollowEveryFrame>();
        return root;
    }

    /// <summary>Runs the LZ4 test on the folder of its setting and logs a failure; nobody has to press Enter.</summary>
    public static GameObject Lz4()
    {
        Lz4Demo demo = new GameObject(nameof(Lz4Demo)).AddComponent<Lz4Demo>();
        demo.Run(TextReader.Null).ContinueWith(
            run => EngineLog.Error("LZ4: " + run.Exception!.GetBaseException().Message),
            TaskContinuationOptions.OnlyOnFaulted);
        return demo.GameObject;
    }

    public static GameObject EmptyWindow() =>
        new GameObject(nameof(MyWindowTest)).AddComponent<MyWindowTest>().GameObject;

    private static AnimationClip Rise() => new()
    {
        Name = "Rise",
        Length = 1f,
        Curves =
        [
            new AnimationCurve { Path = "Tip", Property = AnimatedProperty.Y, Times = [0f, 1f], Values = [0f, 10f] },
        ],
    };

    // The follower leaves its call to the scene; this is that scene.
    private sealed class FollowEveryFrame : Behaviour
    {
        protected override void Update()
        {
            BaseCameraFollow follow = GetComponent<BaseCameraFollow>()!;
            float angle = Time.Elapsed;
            follow.targetTranform!.Position = new Vector3(MathF.Cos(angle) * 5f, 0f, MathF.Sin(angle) * 5f);
            follow.cameraFollow();
        }
    }
}
