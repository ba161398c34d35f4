using Pairu.Game.Art;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>Three small stars that show a count from 0 to 3: the earned ones gold, the rest empty.</summary>
public sealed class StarRow : Behaviour
{
    public Image?[] stars = [];

    public void Show(int count)
    {
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.sprite = i < count ? GameArt.Star : GameArt.StarOff;
    }
}
