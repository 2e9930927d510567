/*
 * Reuses the slide of its base class and fades the whole context object through a temporary
 * AlphaGroup. Each run starts the fade and then the base slide; the end of the slide triggers
 * EndFade, which removes the group and cancels the fade tween. That tween is keyed to the context
 * object, so the running check looks there.
 */
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace UIScreenManager;

/// <summary>Slides like <see cref="SlideScreenAnimation"/> and fades the whole screen instead of a tint.</summary>
public class SlideScreenWithFadeAnimation : SlideScreenAnimation
{
    public SlideScreenWithFadeAnimation()
    {
        tintImage = null;
    }

    public override bool IsScreenTransitionRunning(UIManager.UScreen uScreen) =>
        TweensOf(uScreen)?.IsTweening(ContextOf(uScreen)) ?? false;

    public override void RunScreenInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        // The field is public and may have been set since construction; it is cleared so the base
        // class doesn't fade a tint as well.
        tintImage = null;
        // Must come before the base call, which finishes at once without a tween service: EndFade
        // then needs the group to be there already.
        Fade(uScreen, minAlpha, maxAlpha, inTimeForAlpha);
        base.RunScreenInAnimation(uScreen, hashtable, action);
    }

    public override void RunScreenOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        tintImage = null;
        Fade(uScreen, maxAlpha, minAlpha, outTimeForAlpha);
        base.RunScreenOutAnimation(uScreen, hashtable, action);
    }

    protected override void OnInDone(UIManager.UScreen uScreen, Action? action)
    {
        EndFade(uScreen);
        base.OnInDone(uScreen, action);
    }

    protected override void OnOutDone(UIManager.UScreen uScreen, Action? action)
    {
        // Hidden first, because removing the group brings the screen back to full opacity.
        ContextOf(uScreen).Active = false;
        EndFade(uScreen);
        PopUpScreenAnimation.Completed(uScreen.AfterScreenOutAnimationCompleted, action);
    }

    private void Fade(UIManager.UScreen uScreen, float from, float to, float time)
    {
        var context = ContextOf(uScreen);
        var group = context.GetComponent<AlphaGroup>() ?? context.AddComponent<AlphaGroup>();
        group.Alpha = from;
        TweensOf(uScreen)?.Value(context, from, to, time, a =>
        {
            // Guards against a tick that arrives after the group was removed.
            if (group.Node != null) group.Alpha = a;
        });
    }

    // the group only lives for the fade, so the screen returns to full opacity
    private void EndFade(UIManager.UScreen uScreen)
    {
        var context = ContextOf(uScreen);
        context.RemoveComponent<AlphaGroup>();
        TweensOf(uScreen)?.Cancel(context);
    }
}
