using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>Keeps one of its backgrounds, chosen at random, and drops the others.</summary>
public sealed class BG : Behaviour
{
    public List<Image> backGround = new();

    protected override void Start()
    {
        if (backGround.Count == 0) return;
        var keep = GameRandom.scenery.Range(0, backGround.Count);
        for (var i = 0; i < backGround.Count; i++)
        {
            if (i == keep) backGround[i].gameObject.SetActive(true);
            else Destroy(backGround[i].gameObject);
        }
    }
}
