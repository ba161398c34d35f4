using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// A short line answering a button that had nothing to show for itself (on the home screen an outside page
/// this build has no address for, progress erased; on a video offer no video to show); it fades out after a
/// few seconds.
/// </summary>
public sealed class HomeNotice : Behaviour
{
    public const float Seconds = 2.5f;
    private const float FadeSeconds = 0.4f;

    public const string NoAddress = "That page is not set up in this build.";
    public const string Erased = "All progress erased.";
    public const string NoVideo = "No video right now";

    public Text? line;

    private float left;

    public void Show(string message)
    {
        if (line != null) line.text = message;
        left = Seconds;
        transform.visualAlpha = 1f;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        left -= GameTime.deltaTime;
        transform.visualAlpha = Math.Clamp(left / FadeSeconds, 0f, 1f);
        if (left <= 0f) gameObject.SetActive(false);
    }
}
