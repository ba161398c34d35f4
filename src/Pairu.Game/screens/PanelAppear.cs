using Pairu.Platform.Animation;
using Pairu.Platform.Core;

namespace Pairu.Game;

/// <summary>Plays the panel's opening motion each time it is shown.</summary>
public sealed class PanelAppear : Behaviour
{
    public const string Trigger = "show";

    protected override void OnEnable() => GetComponent<Animator>()?.SetTrigger(Trigger);
}
