namespace SubGames.CardGames.Chatai;

/// <summary>The end of a game: who won, the two scores with the winner first, the crown, and the ways on.</summary>
public sealed class GameEndManager : Node
{
    public const string IsGameWonKey = "IsGameWon";

    /// <summary>Read by another game, which stacks its own first deal until this is written.</summary>
    public const string FirstGameEverKey = "vmkzkfsuyairm9bhodnvrtcnlqxgvckm0uglko0n";

    private const float OverlayDur = 0.45f;
    private const float ScoreboardDur = 0.5f;
    private const float LightSecondsPerTurn = 3;
    private const float CrownDrop = 400;
    private const float CrownRise = 70;
    private const float CrownRiseDur = 0.35f;
    private const float CrownTurnDelay = 0.35f;
    private const float CrownTurnDur = 0.6f;
    private const float CrownSettleDur = 0.2f;
    private const float CrownSize = 200;
    private const float LineWidth = 600;
    private const float LineHeight = 70;
    private const float LineGap = 84;
    private const float ScoreboardY = -330;
    private const float ButtonsY = -566;

    private readonly Shade darkOverlayImage = new(0.85f) { Opacity = 0 };

    public GameEndManager()
    {
        (FillsParent, IsModal, Active) = (true, true, false);
        Add(darkOverlayImage);
    }

    public required IReadOnlyList<PlayerProfile> playerProfiles { get; init; }

    public ResultCard? scoreboardHolderTrans { get; private set; }

    public ResultButtons? Buttons { get; private set; }

    public string Headline { get; private set; } = "";

    /// <summary>The lines of the scoreboard as they read, top first: name and score.</summary>
    public IReadOnlyList<(string Name, string Score)> Lines { get; private set; } = [];

    public bool IsOpen => scoreboardHolderTrans != null;

    /// <param name="scores">In seat order, the human's first.</param>
    public void EndGame(IReadOnlyList<int> scores)
    {
        if (IsOpen)
            return;
        // A tie goes to the human.
        bool isWon = scores[0] >= scores[1];
        Headline = isWon ? "You Win!" : "You Lose!";
        var light = new Sunburst(1000) { Color = isWon ? Palette.Gold.Light.WithAlpha(0.7f) : Color.White.WithAlpha(0.35f) };
        var crown = new Image(isWon ? ShellArt.GoldCrown : ShellArt.GreyCrown, CrownSize);
        SetScoreboard(scores, isWon, light, crown);
        TogglePanelDarkOverlay(isActive: true);
        light.Spin(LightSecondsPerTurn);

        AdManager.instance?.ShowInterstitialAd();
        GameOverManager.mInstance?.OnCardGameOver(isWon);
        World.Preferences.SetInt(FirstGameEverKey, 1);
    }

    public void TogglePanelDarkOverlay(bool isActive)
    {
        Show();
        if (isActive)
            darkOverlayImage.FadeIn(OverlayDur);
        else
            darkOverlayImage.FadeOut(OverlayDur);
    }

    private static void OnHomeButtonClick() => SceneHandler.mInstance?.LoadLobbyScene();

    private static void OnPlayAgainButtonClick() => SceneHandler.mInstance?.ReloadCurrentScene();

    private void SetScoreboard(IReadOnlyList<int> scores, bool isWon, Sunburst light, Image crown)
    {
        // The winner is listed first.
        int[] order = isWon ? [0, 1] : [1, 0];
        Lines = [.. order.Select(seat => (NameOf(playerProfiles[seat]), scores[seat].ToText()))];
        // Under the ribbon, on a plate of its own, as the two lines need more room than the card's footer.
        var card = scoreboardHolderTrans = new ResultCard(Headline, isWon, textSize: 84);
        var board = card.Add(new Panel(LineWidth + 60, 2 * LineGap + 40) { Y = ScoreboardY, Sprite = Theme.ResultSurface(isWon) });
        board.SiblingIndex = 0;
        foreach (var (line, seat) in order.Index())
            board.Add(Line(playerProfiles[seat], scores[seat], seat == 0)).Y = LineGap / 2 - line * LineGap;

        card.Picture.Add([light, crown]);
        Buttons = card.Add(new ResultButtons
        {
            Y = ButtonsY,
            Lobby = { Clicked = OnHomeButtonClick },
            Replay = { Clicked = OnPlayAgainButtonClick },
        });
        Add(card).Scale = Vector2.Zero;

        // Until it stands at full size, a click that was meant for the table must not land on its buttons.
        SwallowsInput = true;
        crown.Active = !isWon;
        card.ScaleTo(1, ScoreboardDur).Then(() =>
        {
            SwallowsInput = false;
            if (isWon)
                RaiseCrown(crown);
        });
        World.Preferences.SetInt(IsGameWonKey, isWon ? 1 : 0);
    }

    /// <summary>The crown rises from below, turns once about its upright axis and settles.</summary>
    private void RaiseCrown(Image crown)
    {
        crown.Y = -CrownDrop;
        crown.Show();
        crown.Sequence()
            .Append(crown.MoveYTo(CrownRise, CrownRiseDur))
            .Wait(CrownTurnDelay)
            .Append(crown.Animate(0, 360, CrownTurnDur, angle => crown.Scale = new Vector2(MathF.Cos(float.DegreesToRadians(angle)), 1)))
            .Append(crown.MoveYTo(0, CrownSettleDur));
    }

    private static string NameOf(PlayerProfile profile) =>
        profile.mProfileType == ProfileType.Client ? "You" : profile.GetPlayerName();

    private static Node Line(PlayerProfile source, int score, bool isHuman)
    {
        var holder = new Image(isHuman ? Palette.Gold.Slab(Box.Round, 6, 8) : Theme.Well with { Radius = Box.Round }, LineWidth, LineHeight);
        var avatar = holder.Add(new PlayerProfile(source.mProfileType, 80) { mIsSettingOwnProfile = false, X = -LineWidth / 2 + 44 });
        avatar.ReplicateProfile(source);
        avatar.mPlayerNameHolderGo.Active = false;
        var ink = isHuman ? Palette.TextOnGold : Palette.Text;
        holder.Add(new Text(NameOf(source), Theme.Body with { Color = ink }) { X = -40, Width = 300, Align = Anchor.Left });
        holder.Add(new Text(score.ToText(), Theme.Number with { Size = 52, Color = ink }) { X = 210, Width = 140, Align = Anchor.Right });
        return holder;
    }
}
