namespace Commons.HelperScene;

/// <summary>The two ways on from a result: to the lobby, or to another game.</summary>
public sealed class ResultButtons : Node
{
    public ResultButtons(string replayLabel = "Play Again", string replayIcon = "replay")
    {
        Lobby = Add(new Button("Lobby", Theme.Secondary) { X = -240, Width = 380 }.WithIcon("home"));
        Replay = Add(new Button(replayLabel, Theme.Primary) { X = 205, Width = 450 }.WithIcon(replayIcon));
    }

    public Button Lobby { get; }

    public Button Replay { get; }
}
