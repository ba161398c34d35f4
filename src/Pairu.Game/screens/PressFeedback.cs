/*
 * Eases the object's visual scale each frame towards a target set by its button's state, where
 * held wins over hovered.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>A button grows a little under the pointer and sinks while held, so it feels pressable.</summary>
public sealed class PressFeedback : Behaviour
{
    private const float Hovered = 1.04f;
    private const float Pressed = 0.94f;
    private const float Speed = 18f;

    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button == null) return;
        var target = button.isPressed ? Pressed : button.isHovered ? Hovered : 1f;
        var s = transform.visualScale.X;
        if (s == target) return;
        // Covers a share of the gap: a 0.02 s frame closes 18 * 0.02 = 0.36 of it. The cap at 1
        // stops a long frame from overshooting.
        var next = s + (target - s) * Math.Min(1f, Speed * GameTime.deltaTime);
        // Snaps the last bit, so that the equality test above can end the work.
        if (MathF.Abs(next - target) < 0.002f) next = target;
        transform.visualScale = new Vector2(next, next);
    }
}
