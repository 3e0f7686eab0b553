/*
 * Checks how the form raycasters find what lies under the pointer by filing images under a grid of
 * four by four screen tiles. The tests open a form with tiles, ask for the hit at a screen point
 * and look into the raycaster's items or a single tile's list. They cover removal, refresh,
 * movement and a change of screen size, after which the lists must match the layout again. The
 * modes matter as well: the tile modes hit only objects with a form event script, while the
 * engine's own mode also hits those with a plain listener.
 */
using Engine.UI;
using Framework;
using Vindu;

namespace Quorvane.Tests;

public sealed class TileRaycasterTests : FormTestBase
{
    [Fact]
    public void TheTopmostFormScriptIsHitAndARemovedOneIsMissed()
    {
        CUIForm form = Open("Form/Canvas_Tiles");
        var raycaster = form.GetComponent<TarvixGraphicRaycaster>()!;
        GameObject front = Child(form, "Front"), back = Child(form, "Back");
        Game.Step();

        Assert.Equal(front.Transform, UiGestures.HitAt(front.ScreenCenter()));
        Assert.Equal(back.Transform, UiGestures.HitAt(front.ScreenCenter() + new Vector2(0f, 200f)));

        // Taking an object out only drops it from the raycaster's items; the image stays on
        // screen, but the pointer goes through to the one behind. Refreshing files it again, in
        // front as before.
        raycaster.RemoveGameObject(front);
        Assert.Equal(back.Transform, UiGestures.HitAt(front.ScreenCenter()));
        Assert.DoesNotContain(raycaster.Items, item => item.m_image.GameObject == front);

        raycaster.RefreshGameObject(front);
        Assert.Equal(front.Transform, UiGestures.HitAt(front.ScreenCenter()));
    }

    [Fact]
    public void ItemsAreFiledUnderTheTilesTheyCover()
    {
        CUIForm form = Open("Form/Canvas_Tiles");
        var raycaster = form.GetComponent<TarvixGraphicRaycaster>()!;
        Game.Step();
        // Joins the names in the order they are stored, so the expected strings also fix that
        // order: Back comes before Front, which covers it.
        string Filed(int column, int row) =>
            string.Join(' ', raycaster.ItemsOfTile(column, row).Select(item => item.m_image.GameObject.Name));

        // 540 x 960 pixels: tiles of 135 x 240, the front image in the middle four.
        Assert.Equal("Back", Filed(0, 0));
        Assert.Equal("Back Front", Filed(1, 1));
        Assert.Equal("Back Front", Filed(2, 2));
        Assert.Equal("Back OffLeft", Filed(0, 2));
        Assert.Equal("Back", Filed(3, 3));
        // Numbers 0 to 15 walk the whole grid, with tile 6 for instance being column 2, row 1. The
        // back image covers the screen and so belongs to all of them.
        Assert.All(Enumerable.Range(0, 16), tile => Assert.Contains("Back", Filed(tile % 4, tile / 4)));
    }

    [Fact]
    public void OnlyObjectsWithAFormEventScriptAreHitInTheOwnModes()
    {
        CUIForm form = Open("Form/Canvas_Tiles");
        GameObject plain = Child(form, "Plain");
        int clicks = 0;
        UIEventListener.AddOnClickListener(plain, _ => clicks++);
        Game.Step();

        // The plain object lies under the pointer and has a click listener, but no form event
        // script, so the hit falls to the back image and the click is lost.
        Assert.Equal("Back", UiGestures.HitAt(plain.ScreenCenter())!.Name);
        Game.Play(input => input.Click(plain.ScreenCenter()));
        Assert.Equal(0, clicks);

        // The engine's own test, the mode of every form the game ships, finds what binding made hittable.
        form.GetComponent<TarvixGraphicRaycaster>()!.raycastMode = TarvixGraphicRaycaster.RaycastMode.Ostrel;
        Game.Click(plain);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AFormThatBindsItsButtonThroughTheListenerStillGetsItsClicks()
    {
        CUIForm form = Open("A");
        Game.Click(Child(form, "Ok"));

        Assert.Equal("click", Probe(form).TakeCalls());
    }

    [Fact]
    public void MovedItemsAreFiledAnewAndDisabledOnesAreNeverHit()
    {
        CUIForm form = Open("Form/Canvas_Tiles");
        var raycaster = form.GetComponent<TarvixGraphicRaycaster>()!;
        GameObject front = Child(form, "Front");
        Game.Step();

        ((RectTransform)front.Transform).AnchoredPosition = new Vector2(0f, 500f);
        // Moving an object does not file it anew by itself here, so the tiles are updated before
        // the hit is tested. Otherwise it would still be listed under the tiles in the middle.
        raycaster.UpdateTiles();
        Game.Step();
        Assert.Equal(front.Transform, UiGestures.HitAt(front.ScreenCenter()));
        Assert.DoesNotContain(raycaster.ItemsOfTile(1, 1), item => item.m_image.GameObject == front);

        // A disabled image is passed over at once, with neither an update nor a frame in between.
        front.GetComponent<Image>()!.Enabled = false;
        Assert.Equal("Back", UiGestures.HitAt(front.ScreenCenter())!.Name);
    }

    [Fact]
    public void TheTwinReTilesItselfWhenTheScreenChangesSize()
    {
        // The raycaster is exchanged on the loaded template before the form is opened from it.
        // Immediate destruction makes sure that the old one is gone by then and the form carries
        // only its twin.
        GameObject template = Resources.Load<GameObject>("Form/Canvas_Tiles")!;
        EngineObject.DestroyImmediate(template.GetComponent<TarvixGraphicRaycaster>());
        template.AddComponent<GameGraphicRaycaster>().raycastMode = GameGraphicRaycaster.RaycastMode.Game_tile;
        CUIForm form = Open("Form/Canvas_Tiles");
        var raycaster = form.GetComponent<GameGraphicRaycaster>()!;
        GameObject front = Child(form, "Front");
        Game.Step();

        // Doubling the width makes the tiles 270 x 240, and the front image's centre moves to x =
        // 540, the border of columns 1 and 2. With the old width of 135 that point would fall in
        // column 4, outside the grid.
        Screen.SetResolution(1080, 960);
        Game.Step(2);

        Assert.Equal(front.Transform, UiGestures.HitAt(front.ScreenCenter()));
        Assert.Contains(raycaster.ItemsOfTile(1, 1), item => item.m_image.GameObject == front);
        Assert.Contains(raycaster.ItemsOfTile(2, 1), item => item.m_image.GameObject == front);
    }
}
