namespace SubGames.CardGames.HandRanking;

/// <summary>One short message at a time about what just happened at the table. A new message replaces the one shown.</summary>
public sealed class StatusBanner : Image
{
    public const float mStatusShowDur = 1;
    public const float mStatusAnimDur = 0.35f;

    private static readonly Box s_look = new(Palette.Shade.WithAlpha(0.72f), Box.Round) { Rim = Palette.Gold.Main, RimWidth = 3 };

    private readonly Text mStatusText;
    private Tween? _statusHideDelayTween;

    public StatusBanner(float width = 900, float height = 78) : base(s_look, width, height)
    {
        mStatusText = Add(new Text("", Theme.Label with { Size = 38 }) { FillsParent = true, Width = -48 });
        (Opacity, Scale, Active) = (0, Vector2.Zero, false);
    }

    /// <summary>The last message, also once it has gone.</summary>
    public string Message => mStatusText.Content;

    public void ShowMessage(string statusMessageStr)
    {
        KillTweens();
        _statusHideDelayTween?.Kill();
        mStatusText.Content = statusMessageStr;
        if (!Active)
            (Opacity, Scale, Active) = (0, Vector2.Zero, true);
        Sequence().Append(this.ScaleTo(1.05f, 0.15f * mStatusAnimDur)).Append(this.ScaleTo(1, 0.85f * mStatusAnimDur));
        this.FadeTo(1, mStatusAnimDur);
        _statusHideDelayTween = After(mStatusShowDur, HideMessage);
    }

    /// <summary>It stays active, at scale 0, for the next message.</summary>
    public void HideMessage() =>
        Sequence().Append(this.ScaleTo(1.05f, 0.15f * mStatusAnimDur)).Append(this.ScaleTo(0, 0.85f * mStatusAnimDur));
}
