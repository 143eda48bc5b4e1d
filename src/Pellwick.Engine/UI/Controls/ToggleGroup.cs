namespace Pellwick.Engine.UI;

/// <summary>Keeps at most one of its toggles on. A toggle joins through <see cref="Toggle.Group"/>.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> mToggles = [];

    /// <summary>When false, the toggle that is on goes off only by another going on.</summary>
    public bool AllowAllOff { get; set; }

    public Toggle? Selected => mToggles.Find(static toggle => toggle.IsOn);

    internal void Add(Toggle toggle)
    {
        mToggles.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOthersOff(toggle, notify: true);
        }
    }

    internal void Remove(Toggle toggle) => mToggles.Remove(toggle);

    internal bool DependsOn(Toggle toggle) => !AllowAllOff && !mToggles.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        for (int i = 0; i < mToggles.Count; i++)
        {
            if (mToggles[i] != chosen)
            {
                mToggles[i].Set(false, notify);
            }
        }
    }
}
