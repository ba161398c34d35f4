/*
 * Checks that the rig's Tap fails a test by itself, both when the named object is missing and when
 * something else covers it. The scene has a button on one canvas and a full-size cover, at first
 * inactive, on a canvas created with 20 against the button's 0.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;
using Xunit.Sdk;

namespace Pairu.Platform.Tests.Hosting;

public class HostRigTests
{
    [Fact]
    public void A_tap_by_name_fails_the_test_when_nothing_takes_it()
    {
        var presses = 0;
        GameObject? cover = null;
        using var host = TestScenes.Host(() =>
        {
            var button = GameObject.CreateUi("Button", Canvas.Create("Board", 0).transform);
            button.rectTransform.sizeDelta = new Vector2(300f, 300f);
            button.AddComponent<Image>();
            button.AddComponent<Button>().AddListener(() => presses++);
            cover = GameObject.CreateUi("Cover", Canvas.Create("Panels", 20).transform);
            cover.rectTransform.Stretch();
            cover.AddComponent<Image>();
            cover.SetActive(false);
        });

        host.Tap("Button");
        Assert.Contains("there is no Missing", Assert.Throws<TrueException>(() => host.Tap("Missing")).Message);
        cover!.SetActive(true);
        Assert.Contains("nothing took the tap on Button", Assert.Throws<TrueException>(() => host.Tap("Button")).Message);
        // One press, from the first tap: neither failed tap reached the listener.
        Assert.Equal(1, presses);
    }
}
