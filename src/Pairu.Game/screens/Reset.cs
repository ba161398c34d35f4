using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Game;

/// <summary>The button that forgets everything the game has stored.</summary>
public sealed class Reset : Behaviour
{
    public HomeNotice? notice;

    public void ResetAll()
    {
        ClickSound.Play();
        StoredSettings.DeleteAll();
        Statistics.Current.Forget();
        notice?.Show(HomeNotice.Erased);
    }
}
