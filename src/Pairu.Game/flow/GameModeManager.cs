using Pairu.Platform.Core;

namespace Pairu.Game.Flow;

/// <summary>Switches on the scene object of the chosen mode, and only that one.</summary>
public sealed class GameModeManager : Behaviour
{
    public GameObject? _ClassicEasy;
    public GameObject? _ClassicMedium;
    public GameObject? _ClassicHard;
    public GameObject? ArcadeNoMistake;
    public GameObject? ArcadeExplosion;
    public GameObject? ArcadeTimeChallenge;

    protected override void Awake()
    {
        SetActive(_ClassicEasy, false);
        SetActive(_ClassicMedium, false);
        SetActive(_ClassicHard, false);
        SetActive(ArcadeNoMistake, false);
        SetActive(ArcadeExplosion, false);
        SetActive(ArcadeTimeChallenge, false);
        SetActive(ObjectOf(GlobalValue.gameMode), true);
    }

    /// <summary>The mode whose object opens for a chosen mode: Gravity has no menu entry of its own and opens Classic Easy.</summary>
    public static GameMode Opens(GameMode chosen) => chosen switch
    {
        GameMode.ClassicMedium or GameMode.ClassicHard or GameMode.Explosion or GameMode.TimeChallenge or GameMode.NoMistake => chosen,
        _ => GameMode.ClassicEasy,
    };

    public GameObject? ObjectOf(GameMode mode) => Opens(mode) switch
    {
        GameMode.ClassicMedium => _ClassicMedium,
        GameMode.ClassicHard => _ClassicHard,
        GameMode.Explosion => ArcadeExplosion,
        GameMode.TimeChallenge => ArcadeTimeChallenge,
        GameMode.NoMistake => ArcadeNoMistake,
        _ => _ClassicEasy,
    };

    /// <summary>Puts a mode's object in its field (scene building).</summary>
    public void Hold(GameMode mode, GameObject modeObject)
    {
        switch (Opens(mode))
        {
            case GameMode.ClassicMedium: _ClassicMedium = modeObject; break;
            case GameMode.ClassicHard: _ClassicHard = modeObject; break;
            case GameMode.Explosion: ArcadeExplosion = modeObject; break;
            case GameMode.TimeChallenge: ArcadeTimeChallenge = modeObject; break;
            case GameMode.NoMistake: ArcadeNoMistake = modeObject; break;
            default: _ClassicEasy = modeObject; break;
        }
    }

    private static void SetActive(GameObject? mode, bool active)
    {
        if (mode != null) mode.SetActive(active);
    }
}
