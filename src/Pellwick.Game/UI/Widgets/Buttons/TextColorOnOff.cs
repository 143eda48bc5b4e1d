namespace Pellwick.Game.UI;

/// <summary>Greys a label on request, as on a button that cannot be used.</summary>
public sealed class TextColorOnOff(Color enable, Color disable, Label? text = null) : Component
{
    public void OnOffColor(bool isOn)
    {
        text ??= Node.Get<Label>();
        if (text is null)
        {
            Log.Error($"[TextColorOnOff] Text 컴포넌트가 없다: {Node.Name}");
            return;
        }

        text.Color = isOn ? enable : disable;
    }
}
