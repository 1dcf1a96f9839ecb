using System.Collections;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The panel manager: starts the interface's services, loads every panel of the panel list once behind the
/// loading screen (one per 0.12 s step), keeps the shown panels on a stack and runs every show and hide
/// through <see cref="BasePanel"/>'s life cycle. The panel below the top one stays active and drawn.
/// </summary>
public sealed class UIManager : Component, IUpdate
{
    public const float LoadStepSeconds = 0.12f;

    public int loadingPanelIndex;
    public int loadingPanelCount;

    /// <summary>The layers, each a node named after a <see cref="PanelLayerType"/> value on (or in) its canvas; set in the scene.</summary>
    public readonly List<Node> canvasList = new();

    public readonly Dictionary<PanelType, BasePanel> panelDict = new();

    public readonly Stack<BasePanel> panelStack = new();

    /// <summary>Rectangles whose top edge is inset below a screen notch; set in the scene.</summary>
    public readonly List<RectTransform> uiLayerTransform = new();

    private PanelType curPanelType = PanelType.None;

    public static UIManager? Instance => ContextInstance.Get<UIManager>();

    /// <summary>The type of the panel on top of the stack after the last show or hide.</summary>
    public PanelType CurPanelType => curPanelType;

    /// <summary>True once every panel of the list has been loaded and the first panels opened.</summary>
    public bool IsLoadingFinished { get; private set; }

    protected override void Awake() => ContextInstance.Set(this);

    protected override void Start() => Init();

    public void Init()
    {
        ADInterface.Instance.Init();
        AtlasManager.Instance.Init();
        AudioManager.Instance.Init();
        HttpTool.Instance.Init();
        ResourcesManager.Instance.Init();
        LoadingPanel.Instance.Init();
        StartCoroutine(IELoadPanel());
        SetScreenNotch();
    }

    /// <summary>The keys' and the gamepad's way through the top panel.</summary>
    public PanelNavigator Navigator { get; } = new();

    public void Update()
    {
        var frame = Context.Time.FrameCount;
        Navigator.Update(Context.Input, panelStack.Count > 0 ? panelStack.Peek() : null, frame);
        // Escape while a key binding waits only gives the binding up.
        if (Context.Input.WasKeyPressed(Key.Escape) && !Navigator.IsResting(frame))
        {
            OnBackKey();
        }
    }

    public void ShowPanel(PanelType panelType, Action? hideAction)
    {
        if (!panelDict.TryGetValue(panelType, out var panel) || panel.IsDestroyed)
        {
            Log.Warning("ShowPanel: " + panelType + " is not loaded");
            return;
        }

        if (panel.isOpening || panel.isClosing)
        {
            return;
        }

        if (panelStack.Count > 0)
        {
            CollectInfoEvent.PageEnd(panelStack.Peek().Node.Name);
        }

        panelStack.Push(panel);
        panel.Show();
        if (hideAction != null)
        {
            panel.HideAction = hideAction;
        }

        CollectInfoEvent.PageStart(panel.Node.Name);

        // A panel may open another in its own Show; the one on top is the current one.
        curPanelType = panelStack.Peek().panelType;
    }

    /// <summary>Closes the panel on top of the stack; the argument names the panel the caller expects there.</summary>
    public void HidePanel(PanelType panelType)
    {
        _ = panelType;
        if (panelStack.Count > 0)
        {
            var top = panelStack.Peek();
            if (top.isOpening || top.isClosing)
            {
                return;
            }

            panelStack.Pop();
            CollectInfoEvent.PageEnd(top.Node.Name);
            top.Hide();
        }

        if (panelStack.Count > 0)
        {
            var top = panelStack.Peek();
            top.Resume();
            CollectInfoEvent.PageStart(top.Node.Name);
            curPanelType = top.panelType;
        }
    }

    public void SetPassHideAction(PanelType panelType, PanelType nextPanelType)
    {
        if (panelDict.TryGetValue(panelType, out var panel) && panelDict.TryGetValue(nextPanelType, out var next))
        {
            next.HideAction = panel.HideAction;
        }
    }

    /// <summary>Switches pointer input of every layer canvas on or off.</summary>
    public void SetGraphicRaycasterState(bool state)
    {
        foreach (var node in canvasList)
        {
            var canvas = node.GetComponentInParent<Canvas>();
            if (canvas != null)
            {
                canvas.RaycastEnabled = state;
            }
        }
    }

    /// <summary>The loaded panel of a type, or null.</summary>
    public BasePanel? GetPanel(PanelType panelType) => panelDict.GetValueOrDefault(panelType);

    /// <summary>True while the panel of the type is on the stack.</summary>
    public bool IsShown(PanelType panelType)
    {
        foreach (var panel in panelStack)
        {
            if (panel.panelType == panelType)
            {
                return true;
            }
        }

        return false;
    }

    public void SetScreenNotch()
    {
        var notch = Util.GetScreenNotch();
        var y = Context.Input.SafeAreaMinY;
        var inset = y < 1f ? notch : y;
        foreach (var rect in uiLayerTransform)
        {
            rect.OffsetMax = new System.Numerics.Vector2(0f, -inset);
        }
    }

    public void LoadAndInitPanel(UIPanelStruct entry)
    {
        var name = entry.panelType.ToString();
        var node = ResourcesManager.Instance.LoadUIPanel(name);
        if (node == null)
        {
            Log.Error("load fail " + name);
            return;
        }

        var layerName = entry.layerType.ToString();
        foreach (var canvas in canvasList)
        {
            if (canvas.Name == layerName)
            {
                node.SetParent(canvas, false);
            }
        }

        var rect = node.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.StretchToParent();
        }

        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalRotation = System.Numerics.Quaternion.Identity;
        node.LocalScale = System.Numerics.Vector3.One;

        var panel = node.GetComponent<BasePanel>();
        if (panel == null)
        {
            Log.Error("load fail " + name + ": the template has no panel component");
            node.Destroy();
            return;
        }

        node.SetActive(true);
        panel.panelType = entry.panelType;
        panel.Init();
        panelDict[entry.panelType] = panel;
        node.SetActive(false);
    }

    private IEnumerator IELoadPanel()
    {
        loadingPanelIndex = 0;
        var list = UIPanelData.Instance.MainSceneUIList;
        loadingPanelCount = list.Count;
        foreach (var entry in list)
        {
            LoadAndInitPanel(entry);
            yield return new WaitForSeconds(LoadStepSeconds);
            loadingPanelIndex++;
            LoadingPanel.Instance.SetProgress((float)loadingPanelIndex / loadingPanelCount);
        }

        LoadingFinish();
    }

    private void LoadingFinish()
    {
        LoadingPanel.Instance.Hide();
        AdManager.Instance.SetReady();
        ShowPanel(PanelType.GameUIPanel, null);
        ShowPanel(PanelType.HomePanel, null);
        IsLoadingFinished = true;
        if (PlayerData.Instance.IsFirstEnterGame)
        {
            PlayerData.Instance.IsFirstEnterGame = false;
            DialogPanel.Instance?.CheckAndShowDialog(DialogType.Loading, null);
        }
    }

    /// <summary>Escape: the platform's exit flow; a level in play is paused behind the pause panel while it asks.</summary>
    private void OnBackKey()
    {
        if (GameData.Instance.gameState == GameState.Playing && panelDict.ContainsKey(PanelType.PausePanel))
        {
            ShowPanel(PanelType.PausePanel, null);
        }

        PlatformSetting.Instance.ExitGame();
    }
}
