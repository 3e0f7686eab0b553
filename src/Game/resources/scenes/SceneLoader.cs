using System.Collections;
using AB;
using Framework;

namespace Tolvane;

/// <summary>
/// Loads a scene step by step on the application root's routines: 0 to 50 while its bundle loads (50 at once without
/// one), 50 to 100 while the engine loads the scene.
/// </summary>
public sealed class SceneLoader
{
    private const int c_half = 50;
    private const int c_whole = 100;

    private bool mIsLoadAbFinish;
    private AsyncOperation? mAsync;
    private int nCurProgress;
    private Routine? mCoroutine;

    // The bundle routine starts the scene routine before its own handle is stored, so both are kept to stop both.
    private Routine? m_sceneRoutine;
    private string m_curScenePath = "";
    private CBundle? mAbLoadData;

    public int nProgress => nCurProgress;

    public CBundle? sceneLoadData => mAbLoadData;

    /// <summary>The file name of the scene path, without folder and extension.</summary>
    public string levelName { get; private set; } = "";

    /// <summary>A load of the path that was loaded last does nothing, even once it has finished.</summary>
    /// <param name="tag">Has no effect.</param>
    public void Load(string tag, string strScenePath, CBundle? abLoadData)
    {
        if (strScenePath == m_curScenePath)
        {
            return;
        }

        Reset();
        levelName = Path.GetFileNameWithoutExtension(strScenePath);
        m_curScenePath = strScenePath;
        mAbLoadData = abLoadData;
        if (abLoadData == null)
        {
            mIsLoadAbFinish = true;
        }
        else
        {
            abLoadData.AddCall(_ => mIsLoadAbFinish = true);
        }

        mCoroutine = GameFramework.Instance.StartRoutine(LoadAssetBundleProcess(abLoadData));
    }

    /// <summary>Stops the routine; an engine load already under way goes on.</summary>
    public void Reset()
    {
        nCurProgress = 0;
        mIsLoadAbFinish = false;
        levelName = "";
        m_curScenePath = "";
        mAbLoadData = null;
        if (mCoroutine != null || m_sceneRoutine != null)
        {
            GameFramework.Instance.StopRoutine(mCoroutine);
            GameFramework.Instance.StopRoutine(m_sceneRoutine);
            mCoroutine = m_sceneRoutine = null;
        }

        mAsync = null;
    }

    public IEnumerator LoadAssetBundleProcess(CBundle? abLoadData)
    {
        if (abLoadData != null)
        {
            while (!abLoadData.IsDone(bRecursively: true))
            {
                nCurProgress = (int)(abLoadData.Progress(bRecursively: true) * c_whole) / 2;
                yield return null;
            }
        }

        nCurProgress = c_half;
        while (!mIsLoadAbFinish)
        {
            yield return null;
        }

        mCoroutine = m_sceneRoutine = GameFramework.Instance.StartRoutine(LoadSceneProcess());
        yield return m_sceneRoutine;
    }

    public IEnumerator LoadSceneProcess()
    {
        if (ABMgr.Instance is { isUseAssetBundle: true })
        {
            mAsync = SceneManager.LoadSceneAsync(levelName);
        }

        while (mAsync is { IsDone: false })
        {
            nCurProgress = ((int)(mAsync.Progress * c_whole) / 2) + c_half;
            yield return null;
        }

        nCurProgress = c_whole;
        OnLoadFinish();
    }

    /// <summary>Has no effect.</summary>
    public void OnLoadFinish()
    {
    }
}
