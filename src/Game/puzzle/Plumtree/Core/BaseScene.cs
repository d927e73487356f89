namespace Plumtree.Core;

/// <summary>
/// Base of the hub and the puzzle scenes: a canvas and a stack of popups opened on it, each
/// optionally over a dark panel that fades in behind it. The back key closes the app's coin shop or
/// lucky spin when one is up over the scene, else the popup on top, or, with none open, calls
/// <see cref="OnBackKey"/>; a scene that overrides <see cref="Update"/>
/// calls the base to keep it.
/// </summary>
public class BaseScene : Behaviour
{
    /// <summary>Opacity of the dark panel behind a popup.</summary>
    public const float PanelAlpha = 0.859375f;

    /// <summary>Seconds the dark panel takes to fade in.</summary>
    public const float PanelFadeInSeconds = 0.25f;

    /// <summary>Seconds the dark panel takes to fade out before it is removed.</summary>
    public const float PanelFadeOutSeconds = 0.2f;

    /// <summary>The canvas popups are opened on; found on this object, below it, or in the scene when unset.</summary>
    public Canvas? canvas;

    /// <summary>The open popups, the top one last opened.</summary>
    public readonly Stack<Popup> currentPopups = new();

    /// <summary>The dark panels behind darkened popups, the top one last made.</summary>
    public readonly Stack<GameObject> currentPanels = new();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (BaseGame.MainController.HasInstance && BaseGame.MainController.instance!.CloseShownPopup()) return;
        dropClosed();
        if (currentPopups.Count > 0)
        {
            if (currentPopups.Peek().closesOnBack) CloseCurrentPopup();
        }
        else OnBackKey();
    }

    /// <summary>The back key with no popup open; nothing by default.</summary>
    protected virtual void OnBackKey() { }

    /// <summary>True while a popup is open on this scene.</summary>
    public bool HasOpenPopup
    {
        get
        {
            dropClosed();
            return currentPopups.Count > 0;
        }
    }

    /// <summary>
    /// Spawns the popup template at <paramref name="path"/> on the scene's canvas, makes this scene
    /// its parent, pushes it on the stack (over a fading dark panel when <paramref name="darkenBackground"/>)
    /// and hands it to <paramref name="onOpened"/>. A missing template or one without a
    /// <typeparamref name="T"/> is logged and opens nothing.
    /// </summary>
    public T? OpenPopup<T>(string path, Action<T>? onOpened = null, bool darkenBackground = true) where T : Popup
    {
        var template = Resources.Load(path);
        if (template == null)
        {
            Debug.LogError("popup template not found: " + path);
            return null;
        }
        var root = findCanvas();
        GameObject? panel = null;
        if (darkenBackground)
        {
            panel = new GameObject("PopupBackground");
            if (root != null) panel.transform.SetParent(root.transform, false);
            UIRect.Of(panel).Stretch();
            var image = panel.AddComponent<Image>();
            image.color = new Color(0f, 0f, 0f, 0f);
            image.TweenAlpha(PanelAlpha, PanelFadeInSeconds, unscaledTime: true);
        }
        var go = EngineObject.Instantiate(template);
        var popup = go?.GetComponent<T>();
        if (go == null || popup == null)
        {
            Debug.LogError("popup template " + path + " has no " + typeof(T).Name);
            if (go != null) Destroy(go);
            if (panel != null) Destroy(panel);
            return null;
        }
        if (root != null) go.transform.SetParent(root.transform, false);
        popup.parentScene = this;
        popup.backgroundPanel = panel;
        currentPopups.Push(popup);
        if (panel != null) currentPanels.Push(panel);
        try { onOpened?.Invoke(popup); }
        catch (Exception e) { Debug.LogError("popup opened handler failed: " + e); }
        return popup;
    }

    /// <summary>Takes the top popup off the stack and fades out its dark panel.</summary>
    public void ClosePopup()
    {
        dropClosed();
        if (currentPopups.Count == 0) return;
        var top = currentPopups.Pop();
        removePanel(top.backgroundPanel);
    }

    /// <summary>Takes <paramref name="popup"/> off the stack (wherever it stands) and fades out its dark panel.</summary>
    public void ClosePopup(Popup popup)
    {
        if (currentPopups.Count > 0 && currentPopups.Peek() == popup)
        {
            ClosePopup();
            return;
        }
        if (!currentPopups.Contains(popup)) return;
        var kept = currentPopups.Where(p => p != popup).Reverse().ToList();
        currentPopups.Clear();
        foreach (var p in kept) currentPopups.Push(p);
        removePanel(popup.backgroundPanel);
    }

    /// <summary>Closes the popup on top of the stack.</summary>
    public void CloseCurrentPopup()
    {
        dropClosed();
        if (currentPopups.Count > 0) currentPopups.Peek().Close();
    }

    void removePanel(GameObject? panel)
    {
        if (panel == null) return;
        if (currentPanels.Contains(panel))
        {
            var kept = currentPanels.Where(p => p != panel).Reverse().ToList();
            currentPanels.Clear();
            foreach (var p in kept) currentPanels.Push(p);
        }
        if (!Alive(panel)) return;
        var image = panel.GetComponent<Image>();
        if (image != null) image.TweenAlpha(0f, PanelFadeOutSeconds, () => Destroy(panel), unscaledTime: true);
        else Destroy(panel);
    }

    /// <summary>Forgets popups removed by other means (their object destroyed).</summary>
    void dropClosed()
    {
        if (currentPopups.All(p => Alive(p) && !p.IsDestroyPending)) return;
        var kept = currentPopups.Where(p => Alive(p) && !p.IsDestroyPending).Reverse().ToList();
        currentPopups.Clear();
        foreach (var p in kept) currentPopups.Push(p);
    }

    Canvas? findCanvas()
    {
        if (canvas != null && Alive(canvas)) return canvas;
        canvas = GetComponent<Canvas>() ?? GetComponentInChildren<Canvas>() ?? FindObjectOfType<Canvas>();
        return canvas;
    }
}
