/*
 * Keeps a pool of toggles in step with the page view beside it and turns that view's pages on a
 * timer. SetTipsCount builds the row of toggles, and its caller supplies the count, which is not
 * read from the view. Awake subscribes to the view's page signal, so a swipe and a timed advance
 * light a toggle by the same path. Update only calls MoveToNext and leaves the toggles to that
 * signal.
 */
using Engine.UI;

/// <summary>
/// The page indicators of the <see cref="ScrollViewPage"/> on its object, and its timed advance: every
/// <see cref="playInterval"/> seconds of undisturbed display the view moves to the next page, wrapping at the end. A
/// drag restarts the wait.
/// </summary>
public sealed class ScrollViewPageBar : Behaviour
{
    public bool playOnAwake = true;
    public bool loop = true;
    public float playInterval = 3f;
    public RectTransform? tipsRoot;

    /// <summary>One indicator: an object with a toggle.</summary>
    public GameObject? tipsItemPfb;

    public float playTimer;

    private readonly List<Toggle> _useItems = new(8);
    private readonly Stack<Toggle> _unseItems = new(8);
    private ScrollViewPage? page;

    public bool isPlaying { get; set; }

    public IReadOnlyList<Toggle> Items => _useItems;

    public void Play()
    {
        isPlaying = true;
        playTimer = 0f;
    }

    /// <summary>
    /// Rebuilds the row from scratch: existing toggles go to the pool first, so going from 5 to 3
    /// reuses three and leaves two hidden there.
    /// </summary>
    public void SetTipsCount(int count)
    {
        ClearItems();
        for (int i = 0; i < count; i++)
        {
            _useItems.Add(GetItem());
        }

        if (_useItems.Count > 0)
        {
            _useItems[0].IsOn = true;
        }
    }

    public void ClearItems()
    {
        // RemoveItem must leave _useItems alone, because ForEach throws if the list changes while
        // it runs.
        _useItems.ForEach(RemoveItem);
        _useItems.Clear();
    }

    public Toggle GetItem()
    {
        if (!_unseItems.TryPop(out Toggle? item))
        {
            GameObject made = Instantiate(tipsItemPfb!, tipsRoot);
            made.SetActive(true);
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalScale = Vector3.One;
            made.Transform.LocalRotation = Quaternion.Identity;
            item = made.GetComponent<Toggle>()!;
        }

        item.GameObject.SetActive(true);
        // A pooled toggle may still be on from its last use.
        item.IsOn = false;
        return item;
    }

    public void RemoveItem(Toggle item)
    {
        item.GameObject.SetActive(false);
        _unseItems.Push(item);
    }

    public void OnPageIndexChange(int idx)
    {
        if (idx >= 0 && idx < _useItems.Count)
        {
            _useItems[idx].IsOn = true;
        }
    }

    protected override void Awake()
    {
        tipsItemPfb?.SetActive(false);
        page = GetComponent<ScrollViewPage>();
        page?.onPageIndexChange.Add(OnPageIndexChange);
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!isPlaying || page == null)
        {
            return;
        }

        // The view clears canAbsorb while a drag lasts, so the full interval starts again at
        // release.
        if (!page.canAbsorb)
        {
            playTimer = 0f;
            return;
        }

        playTimer += Time.DeltaTime;
        if (playTimer >= playInterval)
        {
            playTimer = 0f;
            // Without loop, playing stops after one advance until Play is called.
            isPlaying = loop;
            page.MoveToNext();
        }
    }
}
