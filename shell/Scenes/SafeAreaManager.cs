namespace Commons;

/// <summary>Keeps its node inside the screen's safe area.</summary>
public sealed class SafeAreaManager : Component
{
    protected override void OnStarted()
    {
        Log.Debug("__SafeAreaManager: Set safe area");
        SafeAreaPropsManager.mInstance?.SetSafeArea(Node);
    }
}
