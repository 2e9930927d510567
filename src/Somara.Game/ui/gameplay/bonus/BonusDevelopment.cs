namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>Shortcuts of the developer panel into the circle and the level bar.</summary>
public static class BonusDevelopment
{
    /// <summary>The circle appears on the next late frame, even where the configuration keeps it off.</summary>
    public static string? ShowCircleNow(BonusDevices devices)
    {
        var circle = devices.circleBonus;
        if (circle.rootObject.Active) return "the bonus circle is already shown";
        if (devices.bonusPopup is { IsActive: true }) return "a bonus popup is open";
        devices.StartCircle();
        circle.nextDisplayTime = 0d;
        return null;
    }

    /// <summary>Fills the level bar; it turns into the level-up button on its next step.</summary>
    public static string? FillLevelBar(BonusDevices devices)
    {
        var bar = devices.levelUp;
        if (bar.currentState == LevelUpComponents.STATE_LEVEL_UP) return "the level bar is already full";
        if (!bar.IsFilling) devices.StartLevelUpMechanismIfEnableInConfig();
        if (!bar.IsFilling) return "the level system is switched off";
        bar.progressImage.FillAmount = 1f;
        bar.progress = 1f;
        return null;
    }
}
