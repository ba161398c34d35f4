using Pairu.Platform.Services;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Reads every pad at each input poll: a button, or the left stick pushed past half way, that goes down is
/// the press of its key; what stays down is held, for the key repeat. The stick counts along its stronger
/// axis only, so a push at a slant is one arrow, not two.
/// </summary>
public sealed class PadReader
{
    public const int Pads = 4;
    public const float StickPush = 0.5f;

    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>().Where(b => PadMap.TryMap(b, out _)).ToArray();
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly IGamepad pad;
    private bool[] held = new bool[KeyCount];
    private bool[] down = new bool[KeyCount];

    public PadReader(IGamepad pad) => this.pad = pad;

    /// <summary>Whether a pad holds the key down at the last poll.</summary>
    public bool Holds(Key key) => held[(int)key];

    /// <summary>Hands the keys pressed since the last poll to the collector.</summary>
    public void Poll(InputCollector input)
    {
        Array.Clear(down);
        for (var p = 0; p < Pads; p++)
        {
            if (!pad.IsAvailable(p)) continue;
            foreach (var button in Buttons)
            {
                if (pad.IsButtonDown(p, button) && PadMap.TryMap(button, out var key)) down[(int)key] = true;
            }
            Stick(pad.Axis(p, GamepadAxis.LeftX), pad.Axis(p, GamepadAxis.LeftY));
        }
        for (var k = 0; k < KeyCount; k++)
        {
            if (down[k] && !held[k]) input.AddKey((Key)k);
        }
        (held, down) = (down, held);
    }

    private void Stick(float x, float y)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickPush) return;
        var key = MathF.Abs(x) > MathF.Abs(y) ? (x > 0f ? Key.Right : Key.Left) : (y > 0f ? Key.Down : Key.Up);
        down[(int)key] = true;
    }
}
