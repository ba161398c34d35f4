using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// Keyboard play: P pauses and resumes, H asks for a hint, S for a reshuffle, Enter presses the focused or
/// the default button, Escape goes back or else toggles pause, Tab and the arrows move the focus. A key acts
/// only when the button it stands for could be tapped right now: shown and not covered.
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

    private readonly MenuFocus focus = new();

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.P)) PressPause();
        if (Keyboard.WasPressed(Key.H)) Press(hintButton);
        if (Keyboard.WasPressed(Key.S)) Press(swapButton);
        if (Keyboard.WasPressed(Key.Enter)) PressDefault();
        if (Keyboard.WasPressed(Key.Escape)) GoBack();
        if (Keyboard.WasPressed(Key.Tab)) focus.Move(Keyboard.ShiftHeld ? -1 : 1);
        if (Keyboard.WasPressed(Key.Down) || Keyboard.WasPressed(Key.Right)) focus.Move(1);
        if (Keyboard.WasPressed(Key.Up) || Keyboard.WasPressed(Key.Left)) focus.Move(-1);
        focus.Place(focusRing);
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
            var centre = DrawList.QuadOf(face, entry.matrix).center;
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
