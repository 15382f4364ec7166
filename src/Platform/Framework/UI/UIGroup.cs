using Platform.Framework.Logging;

namespace Platform.Framework.UI;

/// <summary>
/// A stack of UI forms with a depth. The top form is the current one. A form that pauses covered forms pauses
/// everything below it; forms below the top are covered.
/// </summary>
public sealed class UIGroup
{
    private readonly List<UIForm> _forms = new(); // bottom first
    private int _depth;
    private bool _pause;

    internal UIGroup(string name, int depth, IUIGroupHelper? helper)
    {
        Name = name;
        Helper = helper;
        _depth = depth;
        Helper?.SetDepth(depth);
    }

    public string Name { get; }

    public IUIGroupHelper? Helper { get; }

    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            Helper?.SetDepth(value);
            Refresh();
        }
    }

    /// <summary>Pauses every form of the group.</summary>
    public bool Pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            Refresh();
        }
    }

    public int UIFormCount => _forms.Count;

    public UIForm? CurrentUIForm => _forms.Count > 0 ? _forms[^1] : null;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) is not null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var form in _forms)
        {
            if (form.SerialId == serialId) return form;
        }
        return null;
    }

    public UIForm? GetUIForm(string uiFormAssetName)
    {
        for (int i = _forms.Count - 1; i >= 0; i--)
        {
            if (_forms[i].UIFormAssetName == uiFormAssetName) return _forms[i];
        }
        return null;
    }

    public UIForm[] GetUIForms(string uiFormAssetName) => _forms.FindAll(form => form.UIFormAssetName == uiFormAssetName).ToArray();

    /// <summary>Forms from the bottom to the top.</summary>
    public IReadOnlyList<UIForm> GetAllUIForms() => _forms;

    /// <summary>Puts a newly opened form on top, but below forms that were asked for after it and arrived first.</summary>
    internal void Add(UIForm form)
    {
        int index = _forms.Count;
        while (index > 0 && _forms[index - 1].SerialId > form.SerialId) index--;
        _forms.Insert(index, form);
    }

    internal void Remove(UIForm form) => _forms.Remove(form);

    internal void MoveToTop(UIForm form)
    {
        if (_forms.Remove(form)) _forms.Add(form);
    }

    internal void Update(float elapseSeconds, float realElapseSeconds, List<UIForm> scratch)
    {
        scratch.Clear();
        scratch.AddRange(_forms);
        foreach (var form in scratch)
        {
            if (!form.IsOpen || form.Paused) continue;
            try
            {
                form.Logic.OnUpdate(elapseSeconds, realElapseSeconds);
            }
            catch (Exception exception)
            {
                // One broken form must not stop the others of its group updating.
                Log.Error("UI form '{0}' of group '{1}' failed in its update: {2}", form.UIFormAssetName, Name, exception);
            }
        }
        scratch.Clear();
    }

    /// <summary>Recomputes depth, pause and cover of every form from the top down.</summary>
    internal void Refresh()
    {
        bool pause = _pause;
        bool cover = false;
        for (int i = _forms.Count - 1; i >= 0; i--)
        {
            var form = _forms[i];
            if (!form.IsOpen) continue;
            int depthInGroup = i + 1;
            if (form.DepthInUIGroup != depthInGroup || form.DepthVersion != _depth)
            {
                form.DepthInUIGroup = depthInGroup;
                form.DepthVersion = _depth;
                form.Logic.OnDepthChanged(_depth, depthInGroup);
            }
            if (pause)
            {
                if (!form.Covered)
                {
                    form.Covered = true;
                    form.Logic.OnCover();
                }
                if (!form.Paused)
                {
                    form.Paused = true;
                    form.Logic.OnPause();
                }
                continue;
            }
            if (form.Paused)
            {
                form.Paused = false;
                form.Logic.OnResume();
            }
            if (form.PauseCoveredUIForm) pause = true;
            if (cover)
            {
                if (!form.Covered)
                {
                    form.Covered = true;
                    form.Logic.OnCover();
                }
            }
            else
            {
                if (form.Covered)
                {
                    form.Covered = false;
                    form.Logic.OnReveal();
                }
                cover = true;
            }
        }
    }
}
