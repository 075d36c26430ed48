namespace Commons;

/// <summary>The few fixed ways in which things come and go.</summary>
public static class Animations
{
    /// <summary>How far below its place a panel starts and ends.</summary>
    public static readonly Vector2 PanelDrop = new(0, -250);

    private const float PopDuration = 0.35f;
    private const float Swing = 100;
    private const float BackgroundOpacity = 0.65f;
    private static readonly Vector2 s_overshoot = new(0, 40);

    /// <summary>Shows a node and grows it from nothing.</summary>
    public static Tween PopIn(this Node node, float duration = PopDuration)
    {
        node.KillTweens();
        (node.Scale, node.Active) = (Vector2.Zero, true);
        return node.ScaleTo(1, duration);
    }

    /// <summary>Shrinks a node to nothing and then hides it.</summary>
    public static Tween PopOut(this Node node, float duration = PopDuration)
    {
        node.KillTweens();
        return node.ScaleTo(0, duration).Then(node.Hide);
    }

    public static Tween DoPopAnimation(Node clickedObjTrans, float dur, float power) => clickedObjTrans.ShakeScale(dur, power);

    /// <summary>Fades a panel in as it swings past the centre and settles there.</summary>
    public static void DoSceneTransitionAnimation(Node panel, float dur, Action? callback, bool isMovingLeft)
    {
        float start = isMovingLeft ? Swing : -Swing;
        panel.Position = new Vector2(start, 0);
        panel.MoveXTo(-start, 0.425f * dur);
        panel.MoveXTo(0, 0.425f * dur).Delay(0.415f * dur);
        panel.FadeIn(0.6f * dur);
        if (callback != null)
            panel.After(dur, callback);
    }

    /// <summary>
    /// Closes a popup that is open, and opens one that is closed. Both ways it takes no click until it has come to rest, so a
    /// click aimed at what lay there before it came cannot answer it.
    /// </summary>
    public static void DoPanelAnimation(Node panel, Node panelBackground, Vector2 initPos, float dur)
    {
        panel.KillTweens();
        panelBackground.KillTweens();
        panel.SwallowsInput = panelBackground.SwallowsInput = true;
        if (panel.Active)
        {
            panel.MoveTo(initPos + PanelDrop, dur);
            panel.FadeOut(dur);
            panelBackground.FadeOut(dur);
            return;
        }

        HelperSceneManager.mInstance?.CloseAllPanels();
        panel.Scale = Vector2.One;
        panel.Position = initPos + PanelDrop;
        panel.FadeIn(0.7f * dur);
        panelBackground.FadeIn(dur, BackgroundOpacity);
        panel.MoveTo(initPos + s_overshoot, 0.5f * dur);
        panel.MoveTo(initPos, 0.5f * dur).Delay(0.49f * dur).Then(() => panel.SwallowsInput = panelBackground.SwallowsInput = false);
    }
}
