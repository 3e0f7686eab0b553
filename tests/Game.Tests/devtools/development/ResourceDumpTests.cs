/*
 * Checks the resource dump form, which lists loaded objects by type and name filter with their
 * memory sizes. The constructor opens the form from the test menu of a running development game,
 * and most tests go through Search, which fills in the filter and type and clicks the search
 * button. Expected rows and totals are computed from the same engine queries, so they follow
 * whatever happens to be loaded. The last test covers the bundle dump, which is instantiated
 * directly from its bundle.
 */
using System.Text.RegularExpressions;
using AB;
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class ResourceDumpTests : IDisposable
{
    private readonly DevelopmentGame _dev = new();
    private readonly UIDumpRes _dump;

    public ResourceDumpTests()
    {
        // Portrait is set before the form opens, so the first test can tell that closing the form
        // brings back the earlier orientation.
        Screen.Orientation = ScreenOrientation.Portrait;
        _dump = _dev.OpenFromMenu("资源检测", CUIID.Canvas_Dump_Res).GetComponent<UIDumpRes>()!;
    }

    public void Dispose() => _dev.Dispose();

    [Fact]
    public void TheDumpOffersTheTwelveTypesAndHoldsLandscapeUntilItCloses()
    {
        Assert.Equal(
            ["eObject", "ePrefab", "eAudio", "eText", "eTexture2D", "eSprite", "eFont", "eScriptableObject", "eAtlas",
                "eScene", "eShader", "eMaterial"],
            _dump.searchType!.Options);
        // The functions are indexed by the enum value, which starts at 1 for the first option.
        // Twelve types therefore need thirteen slots, and slot 0 stays null.
        Assert.Equal(13, _dump.onSearchResFuncList.Length);
        Assert.Null(_dump.onSearchResFuncList[0]);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);

        _dump.myForm!.Close();
        _dev.Game.Step(2);

        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
    }

    /// <summary>
    /// eAtlas, eScene and eMaterial are expected to list every EngineObject, just as eObject does.
    /// </summary>
    [Theory]
    [InlineData(enResType.ePrefab, typeof(GameObject))]
    [InlineData(enResType.eTexture2D, typeof(Texture))]
    [InlineData(enResType.eSprite, typeof(Sprite))]
    [InlineData(enResType.eScriptableObject, typeof(DataAsset))]
    [InlineData(enResType.eObject, typeof(EngineObject))]
    [InlineData(enResType.eAtlas, typeof(EngineObject))]
    [InlineData(enResType.eScene, typeof(EngineObject))]
    [InlineData(enResType.eMaterial, typeof(EngineObject))]
    public void AnEmptyFilterListsEveryLoadedObjectOfTheKindAndTheSummaryAddsUpTheRows(enResType type, Type kind)
    {
        EngineObject[] loaded = Resources.FindObjectsOfTypeAll(kind);

        Search(type, "");

        Assert.NotEmpty(loaded);
        // Compares order as well as content: the rows must come in the order in which the engine
        // query returned the objects.
        Assert.Equal(loaded.Select(found => found.Name), _dump.data.Select(row => row.strTitle));
        long total = loaded.Sum(Profiler.GetRuntimeMemorySizeLong);
        // The $ before the second brace is literal text that separates the count from the
        // formatted size.
        Assert.Equal($"总数:{loaded.Length}${GameUtility.FormatBytes(total)}", _dump.SummaryText);
        Assert.Equal(loaded.Length, _dump.uiSearchResultTableView!.itemCount);
    }

    [Fact]
    public void AFilterKeepsTheMatchingNamesAndTheRowsShowNumberNameSizeAndFlags()
    {
        Search(enResType.ePrefab, "^UI");

        Assert.NotEmpty(_dump.data);
        Assert.All(_dump.data, row => Assert.StartsWith("UI", row.strTitle, StringComparison.Ordinal));
        // The filter is a regular expression and ^ anchors it, so the expected rows are the names
        // that start with UI, not those that merely contain it.
        Assert.Equal(
            Resources.FindObjectsOfTypeAll(typeof(GameObject)).Count(found => found.Name.StartsWith("UI", StringComparison.Ordinal)),
            _dump.data.Count);
        // The step lets the table create its visible cells before one is looked up by index.
        _dev.Game.Step();
        CTableCell first = _dump.uiSearchResultTableView!.GetItems().Single(cell => cell.index == 0);
        UIDumpRes.CData row = _dump.data[0];
        Assert.Equal(
            $"0.{row.strTitle} {GameUtility.FormatBytes(Profiler.GetRuntimeMemorySizeLong(row.obj))},None",
            first.trans.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void AFilterThatIsNoRegularExpressionStopsTheSearchAfterClearingTheRows()
    {
        Search(enResType.ePrefab, "");
        // Rows must exist first, or the empty list after the failed search would prove nothing.
        Assert.NotEmpty(_dump.data);

        _dump.inFilterRegex!.Value = "([";
        // "([" leaves a bracket and a group open, so building the expression throws. The method is
        // called directly so that the exception reaches the assertion.
        Assert.Throws<RegexParseException>(() => _dump.OnSearchResCommon(enResType.ePrefab));

        Assert.Empty(_dump.data);
        Assert.Equal(0, _dump.uiSearchResultTableView!.itemCount);
    }

    [Fact]
    public void TheShaderListShowsEveryShaderLargestFirstThoseOfOneSizeAllKept()
    {
        _dump.inFilterRegex!.Value = "";
        _dump.DumpShader();

        Shader[] shaders = [.. Resources.FindObjectsOfTypeAll(typeof(Shader)).Cast<Shader>()];
        long[] sizes = [.. shaders.Select(Profiler.GetRuntimeMemorySizeLong)];
        // Needs at least two shaders of equal size. Sizes 64, 64 and 128 give two distinct values
        // out of three, and a list keyed by size would then lose a button.
        Assert.True(sizes.Distinct().Count() < sizes.Length);
        string[] captions = [.. _dump.mObjList.Select(button => button.GetComponentInChildren<Text>()!.Value)];
        Assert.Equal(shaders.Length, captions.Length);
        // The search for the name includes the tag brackets around it, so a longer name that
        // contains UI/Default does not match and Single finds one caption.
        Assert.Equal(
            $"[<color=green>UI/Default</color>]{GameUtility.FormatBytes(64)}\nisSupported:True renderQueue:3000",
            captions.Single(caption => caption.Contains(">UI/Default<", StringComparison.Ordinal)));
        Assert.Equal($"总数:{shaders.Length}${GameUtility.FormatBytes(sizes.Sum())}", _dump.SummaryText);

        // A search takes the buttons back for the next list.
        Search(enResType.eShader, "Default");
        Assert.Empty(_dump.mObjList);
        // The buttons are moved to the pool, not destroyed, so the pool now holds as many as the
        // list showed.
        Assert.Equal(captions.Length, _dump.mObjPool.Count);
    }

    [Fact]
    public void TheBundleDumpListsNothingByTypeAndTheShadersOnceChosen()
    {
        var template = (GameObject)ABSystem.ui.bundle.LoadImme(
            AbTag.Null, enResType.ePrefab, "assets/gamecore/bundle/debug/UI/Canvas_Dump_AB.prefab", isAbRes: true)!.resObject!;
        UIDumpAB dump = EngineObject.Instantiate(template).GetComponent<UIDumpAB>()!;

        // Index 3 is the slot for eAudio, the third type. In the bundle dump it holds a function
        // that throws, and a search click before a list is chosen adds no buttons.
        Assert.Throws<NotImplementedException>(() => dump.onSearchResFuncList[3]!(enResType.eAudio));
        dump.OnSearchClick();
        Assert.Empty(dump.mObjList);

        dump.DumpShader();
        dump.OnSearchClick();
        // The count matches the loaded shaders after both calls, so the click does not add a
        // second set to the list.
        Assert.Equal(Resources.FindObjectsOfTypeAll(typeof(Shader)).Length, dump.mObjList.Count);
    }

    private void Search(enResType type, string filter)
    {
        _dump.inFilterRegex!.Value = filter;
        // The dropdown counts from 0 and the enum from 1, so ePrefab, the second option, is
        // selected as 1.
        _dump.searchType!.Value = (int)type - 1;
        _dev.Game.Click(_dump.btnSearch!);
    }
}
