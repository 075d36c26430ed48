namespace SubGames.CardGames.Rummy;

/// <summary>What the turn flow asks of a scoreboard at the end of a round or a game.</summary>
public interface IScoreboard
{
    /// <summary>Gin: scores the round and shows every seat's hand and total.</summary>
    void ShowScoreboard(IReadOnlyList<PlayerAndAi> seats, RoundOverType type, int endedBy) { }

    /// <summary>Indian Rummy: ranks the seats by their points and shows them.</summary>
    void GameOver(IReadOnlyList<PlayerAndAi> seats) { }
}

/// <summary>One seat's row: its profile, its hand in its groups with their labels, and its figures.</summary>
public sealed class ScoreboardPlayerManager : Node
{
    /// <summary>Gin's two rows; Indian Rummy's four fit the panel at once, so they are shorter and their cards smaller.</summary>
    public const float GinRowHeight = 230;

    public const float IndianRowHeight = 168;

    private const float MostGapPerCard = 64;
    private const float CountDur = 0.5f;

    /// <summary>The name plate's width, and the margin that keeps it and the cards inside the row.</summary>
    private const float NameWidth = 210;
    private const float NameHeight = 56;
    private const float Margin = 10;

    private readonly RummyVariant _variant;
    private readonly float _cardsWidth;

    public ScoreboardPlayerManager(RummyVariant variant, float width)
    {
        _variant = variant;
        // Indian hands are longer: fourteen cards in up to seven groups. The gap between groups keeps their labels apart.
        (mCardScale, mXGapPerCard, mXGapPerGroup) = variant.IsIndian ? (0.4f, 36f, 44f) : (0.55f, 45f, 44f);
        float height = variant.IsIndian ? IndianRowHeight - 12 : GinRowHeight - 16;
        float avatar = variant.IsIndian ? 90 : 110;
        Size = new Vector2(width, height);
        mBackground = Add(new Image(Theme.Well) { FillsParent = true });
        // The avatar and its name plate, which overlaps the avatar's foot a little, stand in the row's left end.
        float nameRise = variant.IsIndian ? 24 : 40;
        float profileY = (nameRise + NameHeight / 2) / 2;
        mPlayerProfile = Add(new PlayerProfile(ProfileType.Bot, avatar) { mIsSettingOwnProfile = false, X = -width / 2 + Margin + NameWidth / 2, Y = profileY });
        mPlayerProfile.mPlayerNameHolderGo.Y = -avatar / 2 - nameRise;
        mCrownGo = mPlayerProfile.Add(new Image(ShellArt.GoldCrown, 90) { Y = 82, Angle = 12, X = 40, Active = false });
        // The cards stand above their labels, which touch the row's lower edge.
        float cardsX = -width / 2 + 2 * Margin + NameWidth;
        float labelsY = -height / 2 + CardComboUIManager.LabelHeight / 2 + 8;
        float cardHalf = CardVisual.StandardSize.Y * mCardScale / 2;
        mCardsHolderTrans = Add(new Node { Name = "Row cards", X = cardsX, Y = labelsY + CardComboUIManager.LabelHeight / 2 + cardHalf - 2 });
        mLabels = Add(new Node { X = cardsX, Y = labelsY });
        for (int i = 0; i < CardCombosManager.LabelCount; i++)
            mComboList.Add(mLabels.Add(new CardComboUIManager(variant)));
        float right = width / 2 - 90;
        _cardsWidth = right - 250 - cardsX;
        var figures = variant.IsIndian ? "Points" : "Deadwood";
        Add(new Text(figures, Theme.Quiet) { X = right - 140, Y = 40 });
        mDeadWoodCountText = Add(new Text("0", Theme.Number with { Size = 50 }) { X = right - 140, Y = -14 });
        Add(new Text(variant.IsIndian ? "Rank" : "Total", Theme.Quiet) { X = right, Y = 40 });
        mScoreCountText = Add(new CountingText(0, Theme.Number with { Size = 56, Color = Palette.Gold.Light }) { X = right, Y = -14 });
    }

    public float mCardScale { get; }

    public float mXGapPerCard { get; }

    public float mXGapPerGroup { get; }

    public Image mBackground { get; }

    public PlayerProfile mPlayerProfile { get; }

    public Node mCardsHolderTrans { get; }

    public Node mLabels { get; }

    public List<CardComboUIManager> mComboList { get; } = [];

    public Image mCrownGo { get; }

    public Text mDeadWoodCountText { get; }

    public CountingText mScoreCountText { get; }

    /// <summary>The seat shown, its groups, and the labels as the row reads them.</summary>
    public int Seat { get; private set; } = -1;

    public List<List<RummyCard>> Groups { get; private set; } = [];

    public List<ComboType> Labels { get; private set; } = [];

    public void SetPlayer(PlayerAndAi seat, List<List<RummyCard>> groups, bool isClient)
    {
        Seat = seat.mPlayerIndex;
        mPlayerProfile.mProfileType = seat.mPlayerProfile.mProfileType;
        mPlayerProfile.ReplicateProfile(seat.mPlayerProfile);
        mDeadWoodCountText.Content = seat.mScore.ToText();
        mBackground.Sprite = isClient ? Theme.Well with { Fill = Palette.Gold.Main.WithAlpha(0.2f), FadeTo = Palette.Gold.Edge.WithAlpha(0.2f), Rim = Palette.Gold.Main, RimWidth = 4 } : Theme.Well;
        RepositionCards(groups, seat.playerCardTransToCardList.ToDictionary(pair => pair.Card, pair => pair.View));
    }

    public void CountScore(int from, int to)
    {
        mScoreCountText.SetValue(from);
        if (from != to)
            mScoreCountText.CountTo(to, 1, CountDur / Math.Max(1, Math.Abs(to - from)));
    }

    public void HideComboLists()
    {
        foreach (var label in mComboList)
            label.Hide();
    }

    private void RepositionCards(List<List<RummyCard>> groups, Dictionary<RummyCard, CardVisual> views)
    {
        HideComboLists();
        Groups = groups.FindAll(group => group.Count > 0);
        Labels = _variant.ComputerLabels(Groups);
        if (Groups.Count == 0 || views.Count == 0)
            return;
        float w = CardVisual.StandardSize.X * mCardScale;
        // A shorter hand spreads its cards, so that its labels have room for their words.
        int cards = Groups.Sum(group => group.Count);
        float gap = Math.Clamp((_cardsWidth - Groups.Count * w - mXGapPerGroup * (Groups.Count - 1)) / Math.Max(1, cards - Groups.Count),
            mXGapPerCard, MostGapPerCard);
        float x = w / 2;
        int sibling = 0;
        foreach (var (g, group) in Groups.Index())
        {
            var xs = new List<float>();
            foreach (var (i, card) in group.Index())
            {
                if (!views.TryGetValue(card, out var view))
                    continue;
                view.KillTweens();
                view.StopTurning();
                view.SetParent(mCardsHolderTrans, sibling++);
                (view.Position, view.Angle, view.Scale) = (new Vector2(x, 0), 0, new Vector2(mCardScale));
                (view.TakesInput, view.IsDimmed) = (false, false);
                view.LeftShadow.Active = true;
                view.OverallShadow.Active = false;
                if (view.IsFaceDown)
                    view.SetFaceUp(true);
                xs.Add(x);
                if (i < group.Count - 1)
                    x += gap;
            }
            if (g < mComboList.Count && xs.Count > 0)
            {
                float centre = xs.Count % 2 == 1 ? xs[xs.Count / 2] : (xs[xs.Count / 2 - 1] + xs[xs.Count / 2]) / 2;
                mComboList[g].Show();
                mComboList[g].ShowCombo(Labels[g], w, centre, gap, group.Count);
            }
            x += w + mXGapPerGroup;
        }
    }
}
