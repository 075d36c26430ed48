namespace Commons.HelperScene;

/// <summary>What the two buttons of the navigation bar do.</summary>
public sealed class NavbarButtonsManager : Component
{
    public void OnBackButtonClick() => BackPanelManager.instance?.ShowPanel();

    public void OnSettingsButtonClick() => SettingsManager.mInstance?.TogglePanel(true);
}
