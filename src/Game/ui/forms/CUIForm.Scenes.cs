namespace Vindu;

// World content shown with the form, which hides and appears with it.
public sealed partial class CUIForm
{
    private readonly List<GameObject> m_relatedScenes = [];

    /// <summary>The cameras of each related scene, at the scene's index.</summary>
    private readonly List<List<Camera>> m_relatedSceneCamera = [];

    public void AddRelatedScene(GameObject scene, string sceneName)
    {
        scene.Name = sceneName;
        scene.Transform.SetParent(m_root == null ? null : m_root.Transform);
        scene.Transform.LocalPosition = Vector3.Zero;
        scene.Transform.LocalRotation = Quaternion.Identity;
        m_relatedScenes.Add(scene);
        m_relatedSceneCamera.Add([]);
        AddRelatedSceneCamera(m_relatedScenes.Count - 1, scene);
    }

    /// <summary>Adds the cameras of a tree to those of the related scene at the index.</summary>
    public void AddRelatedSceneCamera(int index, GameObject? root)
    {
        if (root != null && m_relatedSceneCamera.ElementAtOrDefault(index) is { } cameras)
        {
            root.GetComponentsInChildren(cameras, includeInactive: true);
        }
    }

    public bool IsRelatedSceneExist(string sceneName) =>
        m_relatedScenes.Exists(scene => scene != null && scene.Name == sceneName);

    public void SetSceneCameraEnable(int index, bool enable)
    {
        foreach (Camera camera in m_relatedSceneCamera.ElementAtOrDefault(index) ?? [])
        {
            if (camera != null)
            {
                camera.Enabled = enable;
            }
        }
    }

    private void ShowScenes(bool visible)
    {
        int layer = visible ? CUIUtility.c_UIBottomBg : CUIUtility.c_hideLayer;
        for (int i = 0; i < m_relatedScenes.Count; i++)
        {
            CUIUtility.SetGameObjectLayer(m_relatedScenes[i], layer);
            SetSceneCameraEnable(i, visible);
        }
    }

    private void DropScenes()
    {
        m_relatedScenes.Clear();
        m_relatedSceneCamera.Clear();
    }
}
