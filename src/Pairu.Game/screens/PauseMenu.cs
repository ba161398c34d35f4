using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>The pause panel: places its swap and hint items for the screen's shape and flips to the shop page.</summary>
public sealed class PauseMenu : Behaviour
{
    public RectTransform? swapsObj;
    public RectTransform? hintsObj;
    public RectTransform? pausePanel;
    public RectTransform? shopPanel;

    protected override void OnEnable()
    {
        SetData();
        pausePanel?.gameObject.SetActive(true);
        shopPanel?.gameObject.SetActive(false);
    }

    /// <summary>Squatter screens get the items lower; tall ones and the squattest keep the laid-out places.</summary>
    public void SetData()
    {
        var r = (float)Screen.height / Screen.width;
        var row = RowFor(r);
        if (row is not { } found) return;
        Log.Write(found.label);
        if (swapsObj != null) swapsObj.anchoredPosition = new Vector2(65f, found.y);
        if (hintsObj != null) hintsObj.anchoredPosition = new Vector2(165f, found.y);
    }

    private static (string label, float y)? RowFor(float r) => r switch
    {
        > 1.701f => null,
        > 1.601f => ("3:5", -90f),
        > 1.501f => ("10:16", -115f),
        > 1.401f => ("2:3", -150f),
        > 1.301f => ("3:4", -220f),
        _ => null,
    };

    public void ShopButton()
    {
        ClickSound.Play();
        pausePanel?.gameObject.SetActive(false);
        shopPanel?.gameObject.SetActive(true);
    }

    public void BackButton()
    {
        ClickSound.Play();
        pausePanel?.gameObject.SetActive(true);
        shopPanel?.gameObject.SetActive(false);
    }
}
