/*
 * Holds widget positions, a raycaster tile update and image records until they are due or asked
 * for. CustomLateUpdate places the widgets, then runs a tile request that is due, and raises the
 * frame stamp only after the late component pass. Waiting times are differences between that stamp
 * and the one stored with the request, so they count the form's late steps, not engine frames.
 */
using Engine.UI;

namespace Vindu;

// Work put off until layout has settled, counted in the form's own late steps, and images to be loaded later.
public sealed partial class CUIForm
{
    /// <summary>
    /// Work stamped 5 is still waiting in the late steps 5 and 6 and is due in step 7.
    /// </summary>
    private const int c_settleFrames = 2;

    private readonly List<CInitWidgetPosition> m_initWidgetPositions = [];
    private readonly List<CASyncLoadedImage> m_asyncLoadedImages = [];

    /// <summary>Late steps since the form was opened.</summary>
    private int m_renderFrameStamp;

    /// <summary>0 is no request.</summary>
    private int m_requestTarvixGraphicRaycasterUpdateTilesFrameStamp;

    public IReadOnlyList<CASyncLoadedImage> AsyncLoadedImages => m_asyncLoadedImages;

    /// <summary>
    /// Null for a plain raycaster and after un-initialization, which turns the tile methods into
    /// no-ops.
    /// </summary>
    private TarvixGraphicRaycaster? TileRaycaster => graphicRaycaster as TarvixGraphicRaycaster;

    /// <summary>Holds the widget at a world position in this frame's late step and the next one's.</summary>
    public void InitializeWidgetPosition(GameObject widget, Vector3 worldPosition) =>
        m_initWidgetPositions.Add(new CInitWidgetPosition(m_renderFrameStamp, widget, worldPosition));

    public bool IsUseTarvixGraphicRaycaster() =>
        TileRaycaster != null && TileRaycaster.IsInitialized() && TileRaycaster.IsUseTarvixMode();

    /// <summary>
    /// Only one stamp is kept, so a further request replaces the pending one and starts the wait
    /// again.
    /// </summary>
    public void RequestTarvixGraphicRaycasterUpdateTiles() =>
        m_requestTarvixGraphicRaycasterUpdateTilesFrameStamp = m_renderFrameStamp;

    /// <summary>Records what an image is to show and makes it invisible; a second call updates the record.</summary>
    public void AddASyncLoadedImage(
        Image image, string path, bool needCached, bool unloadBelongedAssetBundleAfterLoaded, bool isShowSpecMatrial)
    {
        var record = new CASyncLoadedImage(
            image, path, needCached, unloadBelongedAssetBundleAfterLoaded, isShowSpecMatrial);
        // One record per image. Only the first call touches the colour, so an image that has
        // become visible since is not hidden again by an update.
        int index = m_asyncLoadedImages.FindIndex(known => known.m_image == image);
        if (index < 0)
        {
            m_asyncLoadedImages.Add(record);
            image.Color = image.Color with { A = 0f };
        }
        else
        {
            // The unload choice of the first call stands while the other values are replaced:
            // false followed by true stays false.
            bool unload = m_asyncLoadedImages[index].m_unloadBelongedAssetBundleAfterLoaded;
            m_asyncLoadedImages[index] = record with { m_unloadBelongedAssetBundleAfterLoaded = unload };
        }
    }

    private void PlaceWidgets()
    {
        // The index moves on only when an entry is kept, because RemoveAt shifts the next entry
        // into the current place.
        for (int i = 0; i < m_initWidgetPositions.Count;)
        {
            (int stamp, GameObject widget, Vector3 position) = m_initWidgetPositions[i];
            // The position is written again in each waiting step, which overrides a layout that
            // moved the widget in between. A destroyed widget is dropped early.
            if (m_renderFrameStamp - stamp >= c_settleFrames || widget == null)
            {
                m_initWidgetPositions.RemoveAt(i);
            }
            else
            {
                widget.Transform.Position = position;
                i++;
            }
        }
    }

    private void RequestTilesWhenUsed()
    {
        if (IsUseTarvixGraphicRaycaster())
        {
            RequestTarvixGraphicRaycasterUpdateTiles();
        }
    }

    private void UpdateRequestedTiles()
    {
        int requestedAt = m_requestTarvixGraphicRaycasterUpdateTilesFrameStamp;
        if (requestedAt > 0 && m_renderFrameStamp - requestedAt >= c_settleFrames)
        {
            if (IsUseTarvixGraphicRaycaster())
            {
                TileRaycaster!.UpdateTiles();
            }

            // Cleared even if the raycaster is not in tile mode by now, so such a request is
            // dropped and not retried.
            m_requestTarvixGraphicRaycasterUpdateTilesFrameStamp = 0;
        }
    }

    /// <summary>
    /// Part of un-initialization; the entries hold widgets and images, which the form must not keep
    /// referenced after it.
    /// </summary>
    private void DropDeferredWork()
    {
        m_initWidgetPositions.Clear();
        m_asyncLoadedImages.Clear();
    }

    /// <summary>
    /// Immutable, so an update puts a changed copy at the same index of the list.
    /// </summary>
    public sealed record CASyncLoadedImage(
        Image m_image,
        string m_prefabPath,
        bool m_needCached,
        bool m_unloadBelongedAssetBundleAfterLoaded,
        bool m_isShowSpecMatrial);

    private readonly record struct CInitWidgetPosition(
        int m_renderFrameStamp, GameObject m_widget, Vector3 m_worldPosition);
}
