/*
 * Holds a list of enabled toggles and switches the rest off when one comes on. A Toggle registers
 * itself when enabled or given a group, and reports turning on through NotifyToggleOn. Before
 * turning off it asks IsOnlyToggleOn, and stays on if that is true and AllowSwitchOff is false.
 */
namespace Platform.UI;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/> exactly one once any is on.</summary>
public class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn) return true;
        }
        return false;
    }

    /// <summary>The toggles that are on (at most one).</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn) yield return _toggles[i];
        }
    }

    /// <summary>Turns every toggle off, even without <see cref="AllowSwitchOff"/>.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        // Toggle.Set refuses to switch off the last toggle while AllowSwitchOff is false, so the
        // rule is lifted for the loop and then restored.
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (sendCallback) _toggles[i].IsOn = false;
            else _toggles[i].SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }

    internal void RegisterToggle(Toggle toggle)
    {
        // Both the Group setter and OnUIEnable register, so a repeat must not add a second entry.
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyToggleOn(Toggle toggle)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != toggle && _toggles[i].IsOn) return false;
        }
        // An off toggle is not the only one on, even when the others are off too.
        return toggle.IsOn;
    }

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (int i = 0; i < _toggles.Count; i++)
        {
            Toggle other = _toggles[i];
            if (other == toggle || !other.IsOn) continue;
            if (sendCallback) other.IsOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }
}
