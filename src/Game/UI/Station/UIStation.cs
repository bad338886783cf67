using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The one popup manager, on the play scene's popup canvas. Popups are made once from their templates (group UI)
/// on first use and then move between the open canvas (this object) and the disabled canvas (the sibling "Disable").
/// Static operations act on the scene's station.
/// </summary>
public sealed partial class UIStation : SingletonMono<UIStation>, IUIOpenSubject, IDpiObserver
{
    /// <summary>Every popup this station made, one per kind, never removed; they live and go with the station.</summary>
    private readonly Dictionary<eUI, GUIBase> collection = new();

    private static readonly Dictionary<eUI, GUIBase> NoPopups = new();

    /// <summary>The popups of the recorded station; none while there is no live station.</summary>
    private static Dictionary<eUI, GUIBase> Made => instance is { IsDestroyed: false } station ? station.collection : NoPopups;

    /// <summary>The UI scaler of the station's own canvas.</summary>
    public CanvasScaler? canvasScaler;

    private static Transform? enableCanvas;
    private static Transform? disableCanvas;

    /// <summary>The version text shown by the version label.</summary>
    public string AppVertion = "";

    public UiLineUp uiLineUp = null!;

    public List<IUIOpenObserver> observer = new();

    protected override void Awake()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        enableCanvas = Transform;
        disableCanvas = Transform.Parent?.Find("Disable");
        if (disableCanvas == null) Log.Error("UIStation: no sibling \"Disable\" canvas");
        DpiSystem.Instance.Register(this);
        uiLineUp = new UiLineUp(() => World.Timers.NextFixedStep(), NotifyUIOpen);
    }

    protected override void OnDestroy()
    {
        DpiSystem.Instance.UnRegister(this);
        if (ReferenceEquals(instance, this)) instance = null;
        collection.Clear();
    }

    public static Transform? EnableCanvas => enableCanvas;

    public static Transform? DisableCanvas => disableCanvas;

    /// <summary>The first kind, in declared order, whose popup class is T; None if none.</summary>
    public static eUI KindOf<T>() where T : GUIBase => KindOf(typeof(T));

    public static eUI KindOf(Type type)
    {
        foreach (eUI ui in Enum.GetValues<eUI>())
        {
            if (aUIAttribute.GetClassType(ui) == type) return ui;
        }
        return eUI.None;
    }

    /// <summary>The popup of class T, made from its template on first use; completes at once when it exists.</summary>
    public static Task<T> Canvas<T>() where T : GUIBase
    {
        var kind = KindOf<T>();
        if (Made.TryGetValue(kind, out var made)) return Task.FromResult((T)made);
        return Make<T>(kind);
    }

    private static async Task<T> Make<T>(eUI kind) where T : GUIBase
    {
        var station = Instance;
        string name = aUIAttribute.GetFileName(kind) ?? "";
        var template = await ResourceStation.LoadAsset(eBundle.UI, name, sFileExtension.Prefab);
        if (template == null) throw new InvalidOperationException($"No popup template {name}");
        var go = template.Instantiate(station.GameObject.Scene, enableCanvas);
        var popup = go.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
        popup.SetAbleCanvas(enableCanvas!, disableCanvas!);
        if (!station.collection.TryAdd(kind, popup)) Log.Error($"UIStation: a second {kind} popup was made");
        return popup;
    }

    /// <summary>Fetches the popup and shows it; fire and forget.</summary>
    public static void Show<T>() where T : GUIBase => GameTask.Forget(ShowAsync<T>(), $"Show<{typeof(T).Name}>");

    private static async Task ShowAsync<T>() where T : GUIBase => (await Canvas<T>()).Show();

    /// <summary>Hides an open popup of that kind; otherwise drops the kind from the line-up.</summary>
    public static void Hide(eUI uiType)
    {
        if (!Made.TryGetValue(uiType, out var popup)) return;
        if (popup.IsOpen) popup.Hide();
        else RemoveAction(uiType);
    }

    public static bool IsExist(eUI uiType) => Made.ContainsKey(uiType);

    public static bool IsOpen(eUI uiType) => Made.TryGetValue(uiType, out var p) && p.IsOpen;

    /// <summary>The open canvas has any child, or the line-up holds any entry.</summary>
    public static bool HaveAnyPopupOpen =>
        (enableCanvas != null && enableCanvas.ChildCount > 0) || (instance != null && instance.uiLineUp.Count > 0);

    public static bool IsFullScreen()
    {
        if (instance == null) return false;
        var popups = instance.GameObject.GetComponentsInChildren<GUIBase>(true);
        for (int i = 0; i < popups.Count; i++)
        {
            if (popups[i].IsOpen) return popups[i].IsFullScreen;
        }
        return false;
    }

    public static void AddToLine(eUI ui, Action<object[]> callback, object[] parameters) =>
        Instance.uiLineUp.AddToLine(ui, callback, parameters);

    public static void RemoveAction(eUI ui)
    {
        if (instance == null) return;
        instance.uiLineUp.RemoveAction(ui);
    }

    public static bool IsLiningUp(eUI ui) => instance != null && instance.uiLineUp.IsLiningUp(ui);

    /// <summary>Closes the topmost open popup; false when none is open.</summary>
    public static bool EscapeDo()
    {
        if (instance == null) return false;
        var popups = instance.GameObject.GetComponentsInChildren<GUIBase>(true);
        for (int i = popups.Count - 1; i >= 0; i--)
        {
            if (!popups[i].IsOpen) continue;
            popups[i].EscapeDo();
            return true;
        }
        return false;
    }

    /// <summary>The name of the last child of the open canvas.</summary>
    public static string LastEnabled() =>
        enableCanvas == null || enableCanvas.ChildCount == 0 ? "" : enableCanvas.GetChild(enableCanvas.ChildCount - 1).Name;

    public void RegisterUIOpen(IUIOpenObserver obs)
    {
        if (observer.Contains(obs)) return;
        observer.Add(obs);
        obs.SwitchObserver(HaveAnyPopupOpen);
    }

    public void UnRegisterUIOpen(IUIOpenObserver obs) => observer.Remove(obs);

    public void NotifyUIOpen(bool haveAnyPopupOpen)
    {
        for (int i = 0; i < observer.Count; i++) observer[i].SwitchObserver(haveAnyPopupOpen);
    }

    public void UpdateDPI(sDpiValue dpiValue)
    {
        if (canvasScaler != null) canvasScaler.ReferenceResolution = DpiSystem.CanvasResolution(dpiValue);
    }
}
