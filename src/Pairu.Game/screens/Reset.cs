using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Game.Screens;

/// <summary>The reset question's Erase button: forgets everything the game has stored.</summary>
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
