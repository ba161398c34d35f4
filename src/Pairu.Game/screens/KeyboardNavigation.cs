using System.Numerics;
using Pairu.Game.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// Keyboard play: P pauses and resumes, H asks for a hint, S for a reshuffle, Enter presses the focused or
/// the default button, Escape goes back or else toggles pause, Tab and the arrows move the focus. A key acts
/// only when the button it stands for could be tapped right now: shown and not covered. In play with no
/// panel up the arrows move the board's cursor instead and Enter or Space pick the tile under it, unless
/// Tab has put the focus on a button; the cursor shows while the keys were used after the last tap.
/// </summary>
public sealed class KeyboardNavigation : Behaviour
{
    /// <summary>The HUD's pause button, and the pause panel's resume button; P presses whichever is uncovered.</summary>
    public Button? pauseButton;
    public Button? resumeButton;
    public Button? hintButton;
    public Button? swapButton;

    /// <summary>Drawn around the focused button; its own canvas keeps it on top.</summary>
    public RectTransform? focusRing;

    /// <summary>The board's cursor, in the play scene.</summary>
    public BoardCursor? cursor;

    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);

    private readonly MenuFocus focus = new();

    // Whether the focus ring showed and the keys were used last, as the last frame ended.
    private bool focused;
    private bool keysBefore;

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.P)) PressPause();
        if (Keyboard.WasPressed(Key.H)) Press(hintButton);
        if (Keyboard.WasPressed(Key.S)) Press(swapButton);
        if (Keyboard.WasPressed(Key.Escape)) GoBack();
        if (Keyboard.WasPressed(Key.Tab)) focus.Move(Keyboard.ShiftHeld ? -1 : 1);
        var onBoard = cursor != null && cursor.InPlay;
        // The ring as the keys left it, in the board's state now: a key finds it there at once after Play
        // (the frame that started the level could not show it yet), and a key that finds it hidden only
        // brings it back.
        cursor?.Show(onBoard && !focused && keysBefore);
        if (onBoard) BoardKeys(cursor!);
        else MenuKeys();
        focused = focus.Place(focusRing);
        keysBefore = Keyboard.UsedLast;
        cursor?.Show(cursor.InPlay && !focused && keysBefore);
    }

    private void MenuKeys()
    {
        if (Keyboard.WasPressed(Key.Enter)) PressDefault();
        if (Keyboard.WasPressed(Key.Down) || Keyboard.WasPressed(Key.Right)) focus.Move(1);
        if (Keyboard.WasPressed(Key.Up) || Keyboard.WasPressed(Key.Left)) focus.Move(-1);
    }

    // An arrow takes the keys back from a focused button to the board.
    private void BoardKeys(BoardCursor board)
    {
        if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Space))
        {
            if (!Press(focus.Current)) board.Pick();
        }
        var steered = Steered(board, Key.Up, Up);
        steered |= Steered(board, Key.Down, Down);
        steered |= Steered(board, Key.Left, Left);
        steered |= Steered(board, Key.Right, Right);
        if (steered) focus.Clear();
    }

    private static bool Steered(BoardCursor board, Key key, Vector2 direction)
    {
        if (!Keyboard.WasPressed(key)) return false;
        board.Move(direction);
        return true;
    }

    /// <summary>Whether a tap on the button's centre, where it is drawn now, would press it.</summary>
    public static bool CanTap(Button? button)
    {
        if (button == null || !button.isActiveAndEnabled || !button.interactable) return false;
        var face = button.gameObject.GetComponent<Graphic>();
        if (face == null) return false;
        var list = Engine.Current.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var entry = ref list[i];
            if (!ReferenceEquals(entry.component, face)) continue;
            var centre = list.QuadAt(i).center;
            return ReferenceEquals(UiInput.ButtonAt(list, centre), button);
        }
        return false;
    }

    private static bool Press(Button? button) => CanTap(button) && button!.Click();

    private void PressPause()
    {
        if (!Press(pauseButton)) Press(resumeButton);
    }

    private void PressDefault()
    {
        if (Press(focus.Current)) return;
        var pages = GameObject.FindObjectsOfType<KeyPage>();
        for (var i = pages.Length - 1; i >= 0; i--)
        {
            if (Press(pages[i].defaultButton)) return;
        }
    }

    private void GoBack()
    {
        var pages = GameObject.FindObjectsOfType<KeyPage>();
        for (var i = pages.Length - 1; i >= 0; i--)
        {
            if (Press(pages[i].backButton)) return;
        }
        PressPause();
    }
}
