/*
 * Switches the game into a low-power state and back. Open and Close both go through Switch, which
 * changes the canvas, redraw interval, volume and marked cameras together. While the overlay is
 * open, CoRefresh rewrites the time and battery level every second. Sliding to the end calls
 * Close, and letting go earlier sets the slider back to zero.
 */
using System.Globalization;

namespace Pellwick.Game.Shell;

/// <summary>A dark, silent screen that is seldom redrawn while the game runs on beneath it. A slide to the end wakes the game.</summary>
public sealed partial class PowerSaveModeCanvas : Service<PowerSaveModeCanvas>, IView
{
    private const int FRAMES_PER_REDRAW = 10;

    private Canvas mCanvas = null!;
    private TaskHandle? mRefresh;

    public static bool IsEnabled => InstanceOrNull is { IsEnable: true };

    /// <summary>
    /// Also false while mCanvas is still null, before OnCreate has run.
    /// </summary>
    public bool IsEnable => mCanvas is { Enabled: true };

    public void Open()
    {
        Switch(isOn: true);
        WindowManager.Instance.RegisterBlockControl(this);
        // The slider may still stand where the last wake-up left it.
        PointerUpSlider();
        mRefresh = StartTask(CoRefresh());
    }

    public void Close()
    {
        Switch(isOn: false);
        WindowManager.Instance.ReleaseBlockControl(this);
    }

    public void OnValueChangedSlider(float value)
    {
        if (value >= 1)
        {
            Close();
        }

        mImage_Filed.FillAmount = 1 - value;
    }

    public void PointerUpSlider()
    {
        mSlider.SetSilently(0);
        mImage_Filed.FillAmount = 1;
    }

    protected override void OnCreate() => mCanvas = Node.Add(new Canvas { Enabled = false });

    private void Switch(bool isOn)
    {
        // Stopping first on both paths keeps a repeated Open from leaving two refresh loops
        // running.
        StopTask(ref mRefresh);
        mCanvas.Enabled = isOn;
        Screen.FrameInterval = isOn ? FRAMES_PER_REDRAW : 1;
        Mixer.Current.MasterVolume = isOn ? 0 : 1;
        // Has to follow the change to mCanvas, because each element reads IsEnabled to decide
        // whether its camera runs.
        PowerSaveModeElement.RefreshAll();
    }

    private Routine CoRefresh()
    {
        while (true)
        {
            var level = PlatformServices.Device.BatteryLevel;
            mText_Time.Text = Time.LocalNow.ToString("h:mm tt", CultureInfo.InvariantCulture);
            mText_Battery.Text = $"{level * 100:0.#}%";
            for (var i = 0; i < BATTERY_BARS; i++)
            {
                // Rounds down: a level of 0.5 gives 2.5 and lights two bars, and below 0.2 none is
                // lit.
                mObj_Batteries[i].SetActive(i < MathF.Floor(level * BATTERY_BARS));
            }

            yield return Wait.Seconds(1);
        }
    }

    private sealed class ReleaseWatcher(Action onRelease) : Component, IPointerUpHandler
    {
        public void OnPointerUp(PointerEvent pointer) => onRelease();
    }
}
