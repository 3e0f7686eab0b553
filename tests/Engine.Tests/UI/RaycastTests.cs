/*
 * Checks which graphics a ray at one point hits and in what order, front to back. The helpers
 * stack boxes of the same Area on nested, separate and camera canvases, so order and reach alone
 * decide the outcome. Hits lets a frame pass, asks EventSystem.RaycastAll at the centre of Area
 * and joins the names. Two raycasters of the tests' own show that foreign results are merged in
 * and that raycasters may be switched off during the search.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class RaycastTests : UiTestBase
{
    private static readonly Rect Area = new(0, 0, 100, 100);

    /// <summary>
    /// Canvases without a camera come before those with one, whatever their order: Sunk at -1 beats
    /// NearCamera. Among cameras the depth counts before the sorting order, so depth 1 with order 0
    /// beats depth 0 with order 999,999. At equal order the younger canvas is in front, and within
    /// a canvas the later sibling and the child.
    /// </summary>
    [Fact]
    public void HitsComeInReverseDrawingOrderAcrossCanvasesAndCameras()
    {
        Root.SortingOrder = 10;
        AddBox(Root, "Back", Area);
        AddNested("Raised", order: 100_000);
        AddNested("Sunk", order: -1);
        AddBox(AddNested("Inline", order: null), "InlineChild", Area);
        AddBox(Root, "Front", Area);
        AddFilled("Popup", order: 20, camera: null);
        AddFilled("YoungerPopup", order: 20, camera: null);
        AddFilled("NearCamera", order: 0, AddCamera(depth: 1));
        AddFilled("FarCamera", order: 999_999, AddCamera(depth: 0));

        Assert.Equal("Raised YoungerPopup Popup Front InlineChild Inline Back Sunk NearCamera FarCamera", Hits());
    }

    /// <summary>
    /// Cover carries an Image as well as the group, so it is a hit of its own. Changes to the child
    /// remove only Child, while those to the group, raycaster or canvas remove both. A group that
    /// is not interactable or fully transparent still catches the ray.
    /// </summary>
    [Theory]
    [InlineData("not a target", "Cover Back")]
    [InlineData("turned away", "Cover Back")]
    [InlineData("group lets through", "Back")]
    [InlineData("raycaster disabled", "Back")]
    [InlineData("canvas disabled", "Back")]
    [InlineData("group not interactable", "Child Cover Back")]
    [InlineData("transparent", "Child Cover Back")]
    public void WhatTakesAGraphicOutOfReach(string change, string expected)
    {
        AddBox(Root, "Back", Area);
        Canvas top = AddCanvas("Top");
        CanvasGroup cover = Add<CanvasGroup>(top, "Cover", Area);
        Image child = AddBox(cover, "Child", Area).GetComponent<Image>()!;
        // The last arm takes any unknown text as "transparent", so a new case needs an arm of its
        // own.
        Action apply = change switch
        {
            "not a target" => () => child.RaycastTarget = false,
            "turned away" => () => child.Transform.LocalEulerAngles = new Vector3(0, 180, 0),
            "group lets through" => () => cover.BlocksRaycasts = false,
            "raycaster disabled" => () => top.GetComponent<GraphicRaycaster>()!.Enabled = false,
            "canvas disabled" => () => top.Enabled = false,
            "group not interactable" => () => cover.Interactable = false,
            _ => () => cover.Alpha = 0f,
        };

        apply();

        Assert.Equal(expected, Hits());
    }

    [Fact]
    public void TheResultsOfACustomRaycasterMergeWithTheOthers()
    {
        AddBox(Root, "Back", Area);
        AddFilled("Front", order: 2, camera: null);
        Canvas custom = new GameObject("Custom", typeof(Canvas), typeof(EverywhereRaycaster)).GetComponent<Canvas>()!;
        // Order 1 puts Custom between Front at 2 and Back on the root canvas.
        custom.SortingOrder = 1;

        Assert.Equal("Front Custom Back", Hits());
    }

    [Fact]
    public void ARaycasterThatTurnsRaycastersOffWhileItLooksSkipsOnlyThose()
    {
        var closer = new GameObject("Closer", typeof(Canvas)).AddComponent<ClosingRaycaster>();
        AddFilled("Front", order: 3, camera: null);
        AddFilled("Middle", order: 2, camera: null);
        AddFilled("Back", order: 1, camera: null);
        Harness.Step();
        // The list is filled only after the frame, so being asked during that frame would turn
        // nothing off.
        closer.Closes = [closer, GameObject.Find("MiddleCanvas")!.GetComponent<GraphicRaycaster>()!];
        var hits = new List<RaycastResult>();

        // The closer is asked before the others, so turning itself off moves every later one up the list.
        EventSystem.RaycastAll(new PointerEvent { Position = Area.Center }, hits);

        Assert.Equal(["Front", "Back"], hits.Select(hit => hit.GameObject.Name));
    }

    private static Camera AddCamera(float depth)
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// Makes a separate canvas with its own raycaster. With a null camera it sorts among the
    /// overlay canvases, as the popups show.
    /// </summary>
    private static void AddFilled(string name, int order, Camera? camera)
    {
        Canvas canvas = AddCanvas(name + "Canvas");
        (canvas.RenderMode, canvas.WorldCamera, canvas.SortingOrder) = (RenderMode.ScreenSpaceCamera, camera, order);
        AddBox(canvas, name, Area);
    }

    /// <summary>
    /// The canvas gets an Image through Add, so it appears in the hits under its own name. A null
    /// order leaves sorting to the parent; the 500 must then have no effect, or Inline would come
    /// before the popups at 20.
    /// </summary>
    private Canvas AddNested(string name, int? order)
    {
        Canvas canvas = Add<Canvas>(Root, name, Area);
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (order is not null, order ?? 500);
        return canvas;
    }

    private string Hits()
    {
        // New objects get a frame to be laid out before the ray is cast.
        Harness.Step();
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(new PointerEvent { Position = Area.Center }, hits);
        return string.Join(' ', hits.Select(hit => hit.GameObject.Name));
    }

    /// <summary>Turns raycasters off, itself included, the first time it is asked.</summary>
    private sealed class ClosingRaycaster : GraphicRaycaster
    {
        public List<Raycaster> Closes { get; set; } = [];

        public override void Raycast(PointerEvent pointer, List<RaycastResult> results) =>
            Closes.ForEach(raycaster => raycaster.Enabled = false);
    }

    /// <summary>
    /// Reports its own object wherever the pointer is, and passes on its canvas's order so that the
    /// result can be sorted among the others.
    /// </summary>
    private sealed class EverywhereRaycaster : GraphicRaycaster
    {
        public override void Raycast(PointerEvent pointer, List<RaycastResult> results) =>
            results.Add(new RaycastResult(GameObject, this, 0f, results.Count, 0, 0, Canvas!.SortingOrder));
    }
}
