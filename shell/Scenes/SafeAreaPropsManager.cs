namespace Commons;

/// <summary>Measures the screen's safe area once for the run.</summary>
public sealed class SafeAreaPropsManager : Component
{
    private (Vector2 Min, Vector2 Max) _safeArea;

    public static SafeAreaPropsManager? mInstance => World.Current.Find<SafeAreaPropsManager>();

    public void SetSafeArea(Node trans) => (trans.AnchorMin, trans.AnchorMax) = _safeArea;

    protected override void OnCreated() => _safeArea = World.Platform.Display.SafeArea;
}
