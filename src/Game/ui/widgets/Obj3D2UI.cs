using Engine.UI;

/// <summary>
/// Shows a model through a camera of its own, which draws it into a texture on the raw image beside this component.
/// Each holder sits 1000 units from the last, far outside the scene, and its camera sees the layer "3DUI" alone, so
/// two models never see each other.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class Obj3D2UI : Behaviour
{
    public const string c_layerName = "3DUI";
    public const string c_particleShader = "Framework/Vindu/Obj3D2UI";

    private const string c_rootName = "3DUIRoot";
    private const string c_holderName = "GameObject3d2UI";

    /// <summary>Counts the holders made.</summary>
    public static int seqID;

    /// <summary>Not used.</summary>
    public string layer = "";

    public Camera? mCam;
    public GameObject? mRootObj;
    public GameObject? mRenderObj;
    public RawImage? mRawImage;
    public Texture? m_Texture;
    public Material? m_mat;

    /// <summary>The texture's size.</summary>
    public Vector2 pixel = new(512f, 512f);

    public enum enUI3DType
    {
        eNone = 0,
        eParticle = 1,
    }

    public RawImage? uiImage => mRawImage;

    public GameObject? renderObj => mRenderObj;

    public static GameObject Get3DUIRoot() => GameObject.Find(c_rootName) ?? new GameObject(c_rootName);

    public static Vector3 Get3d2UIObjPos()
    {
        seqID++;
        return new Vector3(seqID * 1000 + 20000, 20000f, 0f);
    }

    /// <summary>Makes the texture, the holder and its camera, once.</summary>
    public void Init()
    {
        if (mRawImage != null)
        {
            return;
        }

        mRawImage = GetComponent<RawImage>();
        m_Texture = Texture.CreateRenderTarget((int)pixel.X, (int)pixel.Y);
        mRawImage?.Texture = m_Texture;
        mRootObj = new GameObject(c_holderName);
        mRootObj.Transform.SetParent(Get3DUIRoot().Transform);
        mRootObj.Transform.Position = Get3d2UIObjPos();
        mCam = mRootObj.AddComponent<Camera>();
        mCam.Clear = CameraClear.SolidColor;
        mCam.BackgroundColor = Color.Clear;
        mCam.TargetTexture = m_Texture;
        mCam.CullingMask = Layers.MaskOf(c_layerName);
        mRootObj.SetActive(IsActiveAndEnabled);
    }

    /// <summary>Replaces the model; particle models are shown through their own material.</summary>
    public void SetData(GameObject? template, float ui3dCamSize, float ui3dCamFar, Vector3 pos, enUI3DType type)
    {
        Init();
        if (type == enUI3DType.eParticle && Shader.Find(c_particleShader) is { } shader)
        {
            m_mat = new Material(shader);
            mRawImage?.Material = m_mat;
        }
        else if (type == enUI3DType.eNone)
        {
            mRawImage?.Material = null;
        }

        if (mRenderObj != null)
        {
            Destroy(mRenderObj);
        }

        mRenderObj = CreateRenderObj(template, ui3dCamSize, ui3dCamFar, pos);
    }

    /// <summary>
    /// The model, placed in front of the camera. The engine's cameras see everything in front of them, so the far
    /// plane has nothing to set.
    /// </summary>
    public GameObject? CreateRenderObj(GameObject? template, float ui3dCamSize, float ui3dCamFar, Vector3 pos)
    {
        if (template == null || mRootObj == null || mCam == null)
        {
            return null;
        }

        GameObject model = Instantiate(template, mRootObj.Transform);
        mRootObj.Name = model.Name;
        model.Transform.LocalPosition = pos;
        mCam.OrthographicSize = ui3dCamSize;
        Vindu.CUIUtility.SetGameObjectLayer(model, Layers.NumberOf(c_layerName));
        model.SetActive(true);
        return model;
    }

    protected override void OnEnable() => mRootObj?.SetActive(true);

    protected override void OnDisable() => mRootObj?.SetActive(false);

    protected override void OnDestroy()
    {
        Destroy(mRenderObj);
        Destroy(mRootObj);
        Destroy(m_Texture);
        Destroy(m_mat);
    }
}
