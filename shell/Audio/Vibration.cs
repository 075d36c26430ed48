/*
 * Passes vibration requests to the platform's vibrator, but starts one only if the setting is on.
 */
namespace Commons.Utilities;

/// <summary>Vibrates the device, under the vibration switch.</summary>
public static class Vibration
{
    private static IVibrator Vibrator => World.Current.Platform.Vibrator;

    public static void Vibrate(long milliseconds = 500) => IfSwitchedOn(() => Vibrator.Vibrate(milliseconds));

    public static void Vibrate(long[] pattern, int repeat) => IfSwitchedOn(() => Vibrator.Vibrate(pattern, repeat));

    /// <summary>
    /// Skips the switch, so a running vibration can be stopped even after the setting is turned
    /// off.
    /// </summary>
    public static void Cancel() => Vibrator.Cancel();

    private static void IfSwitchedOn(Action vibrate)
    {
        // Without a settings manager the result is null, which counts as off.
        if (SettingsManager.mInstance?.IsSettingIOn(Settings.VIBRATION) != true)
            return;
        try
        {
            vibrate();
        }
        catch (Exception fault)
        {
            // The fault is only noted here, and the caller still gets it.
            Log.Debug($"__Vibrate: error = {fault.Message}");
            throw;
        }
    }
}
