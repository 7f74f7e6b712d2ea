/*
 * Runs the ad start-up routine until the consent dialog holds it, answers with either button and
 * follows the choice into the stored preference and the ad request. A second consent object then
 * finds the stored answer and does not ask.
 */
using GlowTrail.Client.Online.Ads;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online.Local;

public sealed class LocalConsentTests : OnlineTest
{
    private static ConsentDialog? Dialog => Scene.Current!.Root.GetComponentInChildren<ConsentDialog>();

    [Theory]
    [InlineData("Personalized", LocalConsent.Personalized, null)]
    [InlineData("General", LocalConsent.NonPersonalized, "1")]
    public void The_player_is_asked_once_under_the_busy_overlay_and_the_answer_is_kept(string button, int state, string? npa)
    {
        Loading.Enable("Init");
        var startUp = ADManager.Instance!.StartRoutine(ADManager.Instance.StartADInit());
        Frame();
        Picture("consent-dialog");
        // Back is not an answer: the routine stays unfinished and the dialog open until a button
        // is tapped.
        Host.Key(Key.Back);
        Assert.False(startUp.IsDone);
        Assert.NotNull(Dialog);
        Tap(Dialog!.Node.FindDeep(button)!);
        Assert.Null(Dialog);
        Assert.True(ADManager.Instance.GDPRInited);
        Assert.Equal(state, Preferences.GetInt(LocalConsent.StateKey));
        // Only the non-personalized answer puts npa on a request, with the value 1; after the
        // other one the lookup gives null.
        Assert.Equal(npa, ADManager.CreateAdRequest().Extra("npa"));

        // The next run remembers: no dialog, and the step completes in the next frame.
        var again = new LocalConsent();
        var heard = new List<string>();
        again.Completed += heard.Add;
        again.Initialize("", 0);
        Assert.Null(again.Dialog);
        Frame();
        Assert.Equal([LocalConsent.RememberedMessage], heard);
        Assert.Null(Dialog);
    }
}
