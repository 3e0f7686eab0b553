/*
 * Checks that sprites wholly behind an opaque picture are left out of the frame's batches without
 * changing a pixel. The test lays nine tiles, a cover and one tile on top, and reads the batches
 * of the last frame. It then compares a screenshot with one taken while the nine are disabled, and
 * ends by weakening the cover in two ways.
 */
using Engine.Backend;

namespace Quorvane.Tests;

public sealed class HiddenDrawingTests
{
    [WindowFact]
    public void WhatAnOpaquePictureOverTheWholeScreenHidesIsNotDrawnAndTheFrameLooksTheSame()
    {
        using var engine = new EngineHarness(Screenshot.InWindow());
        new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.3f, 0.5f);
        // The remainder gives the column and the integer division the row, both from -1 to 1: i =
        // 5 stands at (1, 0).
        SpriteRenderer[] under = [.. Enumerable.Range(0, 9).Select(i =>
            Place("Atlas/Board#Color1", new Vector3(i % 3 - 1f, i / 3 - 1f, 0f), order: 0))];
        SpriteRenderer cover = Place("Images/GameBackground", Vector3.Zero, order: 5);
        cover.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        SpriteRenderer over = Place("Atlas/Board#Color2", Vector3.Zero, order: 10);
        engine.Step(frames: 3);

        // The picture's pixels are known to be opaque once it has gone up.
        Assert.Equal([cover.Sprite!.Texture, over.Sprite!.Texture],
            Screen.LastFrame.Batches.ToArray().Select(batch => batch.State.Texture));
        byte[] culled = Screenshot.Take(engine, "hidden-culled").Image.Pixels;
        foreach (SpriteRenderer renderer in under)
        {
            renderer.Enabled = false;
        }

        Assert.Equal(culled, Screenshot.Take(engine, "hidden-removed").Image.Pixels);

        // A cover that lets anything through hides nothing: half transparent, or short of an edge.
        foreach (SpriteRenderer renderer in under)
        {
            renderer.Enabled = true;
        }

        // The second change restores the full colour, so that only the missing edge is tested. The
        // nine tiles, the cover and the tile on top then make three batches, against two while the
        // nine are hidden.
        foreach (Action change in (Action[])[
            () => cover.Color = new Color(1f, 1f, 1f, 0.5f),
            () => (cover.Color, cover.Transform.LocalScale) = (Color.White, new Vector3(0.9f, 0.9f, 1f)),
        ])
        {
            change();
            engine.Step();
            Assert.Equal(3, Screen.LastFrame.Batches.Length);
        }
    }

    private static SpriteRenderer Place(string sprite, Vector3 position, int order)
    {
        SpriteRenderer renderer = new GameObject(sprite).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (Resources.Load<Sprite>(sprite), order);
        renderer.Transform.Position = position;
        return renderer;
    }
}
