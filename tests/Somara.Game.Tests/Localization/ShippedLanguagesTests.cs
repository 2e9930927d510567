/*
 * Runs LocalizationManager over the shipped tables, with the device language supplied by a
 * delegate instead of the real system. Each test builds its own manager on a new preference store
 * and reads texts, facts and quizzes back through it. The process log and the static secInLocale
 * are shared state, so the class belongs to the collection that runs alone.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

/// <summary>The manager over the files the game ships, as a first start on each kind of device sees it.</summary>
[Collection(ProcessWideStateCollection.NAME)]
public class ShippedLanguagesTests
{
    [Theory]
    [InlineData("en_GB.UTF-8", "OK", "Your heart beats around 100,000 times a day.", "The femur")]
    [InlineData("zh_CN.UTF-8", "确定", "你的心脏每天大约跳动 10 万次。", "股骨")]
    public void FirstStartShowsTheDeviceLanguageEverywhere(string system, string ok, string aFact, string anAnswer)
    {
        using var log = new LogCapture();
        var manager = new LocalizationManager(new MemoryPreferenceStore(), ShippedAssets.Resources, () => system);

        Assert.Equal(ok, manager.GetText("popup_btn_ok"));
        Assert.Contains(aFact, manager.GetFacts());
        // Seeds 0 to 399 make the draws repeatable, and the set gathers their answers so one known
        // answer can be looked for.
        var answers = Enumerable.Range(0, 400).Select(i => manager.GetRandomQuiz(new Random(i))!.correctAns).ToHashSet();
        Assert.Contains(anAnswer, answers);
        Assert.DoesNotContain(log.Errors, e => e.Length > 0);
    }

    [Fact]
    public void SwitchingLanguageSwitchesFactsAndTexts()
    {
        var manager = new LocalizationManager(new MemoryPreferenceStore(), ShippedAssets.Resources, () => "English");
        manager.ChangeLanguage(1);
        Assert.Equal("秒", LocalizationManager.secInLocale);
        Assert.Contains("颅骨", manager.GetText("element_skull"));
        Assert.All(manager.GetFacts(), f => Assert.DoesNotMatch("^[A-Za-z ,.]+$", f));
    }
}
