using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>Shows a short line near a button while the pointer is over it, saying what the button does.</summary>
public sealed class HoverCaption : Behaviour
{
    public GameObject? caption;
    public Text? line;

    private Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        caption?.SetActive(false);
    }

    protected override void Update()
    {
        if (button == null || caption == null) return;
        var show = button.isHovered;
        if (show != caption.activeSelf) caption.SetActive(show);
    }
}
