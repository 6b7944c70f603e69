namespace Lockwork.Game.Audio;

/// <summary>
/// The name of every clip the game plays (a file in Assets/Sounds without its extension). Play sounds
/// through these constants so that a renamed or missing clip fails the sound-library test.
/// </summary>
public static class SoundNames
{
    /// <summary>A soft wooden tick on nearly every control.</summary>
    public const string Tap = "Tap";

    /// <summary>A lock opening.</summary>
    public const string Unlock = "Unlock";

    /// <summary>A spell being cast.</summary>
    public const string Spell = "Spell";

    /// <summary>A blade biting into wood.</summary>
    public const string AxeHit = "AxeHit";

    /// <summary>A magical change.</summary>
    public const string Magic = "Magic";

    /// <summary>A wrong move or code.</summary>
    public const string Error = "Error";

    /// <summary>A puff of air; things falling and landing.</summary>
    public const string Blow = "Blow";

    /// <summary>A splash.</summary>
    public const string Water = "Water";

    /// <summary>Pouring and glugging.</summary>
    public const string Water2 = "Water2";

    /// <summary>An electronic beep.</summary>
    public const string Beep = "Beep";

    /// <summary>A knock on wood.</summary>
    public const string HitWood = "HitWood";

    /// <summary>Rustling leaves.</summary>
    public const string Leaves = "Leaves";

    /// <summary>A plank or wooden part sliding.</summary>
    public const string DragWood = "DragWood";

    /// <summary>A hiss of steam.</summary>
    public const string Steam = "Steam";

    /// <summary>Shutters or a hatch swinging open.</summary>
    public const string OpeningShutters = "OpeningShutters";

    /// <summary>A gust of wind.</summary>
    public const string Wind = "Wind";

    /// <summary>The room solved.</summary>
    public const string CompleteLevel = "CompleteLevel";

    /// <summary>A clang of iron.</summary>
    public const string Iron = "Iron";

    /// <summary>A coin.</summary>
    public const string Coin = "Coin";

    /// <summary>A hand bell.</summary>
    public const string Bell = "Bell";

    /// <summary>Cloth tearing.</summary>
    public const string CottonRip = "CottonRip";

    /// <summary>Glass shattering.</summary>
    public const string Glass = "Glass";

    /// <summary>A crow calling.</summary>
    public const string Crow = "Crow";

    /// <summary>A barrel bursting.</summary>
    public const string BreakBarrel = "BreakBarrel";

    /// <summary>Paper sliding.</summary>
    public const string DragPaper = "DragPaper";

    /// <summary>Scrubbing with a cloth.</summary>
    public const string Cleaning = "Cleaning";

    /// <summary>A songbird.</summary>
    public const string Bird = "Bird";

    /// <summary>An electric arc.</summary>
    public const string Electricity = "Electricity";

    /// <summary>One stroke of a saw.</summary>
    public const string Saw = "Saw";

    /// <summary>Wood snapping.</summary>
    public const string BreakWood = "BreakWood";

    /// <summary>A clock's bell.</summary>
    public const string ClockBell = "ClockBell";

    /// <summary>A plant stem snipped.</summary>
    public const string Leave = "Leave";

    /// <summary>A snore.</summary>
    public const string Snore = "Snore";

    /// <summary>A mouse squeaking.</summary>
    public const string Mouse = "Mouse";

    /// <summary>Time standing still.</summary>
    public const string FreezeTime = "FreezeTime";

    /// <summary>A big drum.</summary>
    public const string Tamtam = "Tamtam";

    /// <summary>A match struck.</summary>
    public const string Matches = "Matches";

    /// <summary>A broom sweeping.</summary>
    public const string Broom = "Broom";

    /// <summary>A cork popping.</summary>
    public const string Cork = "Cork";

    /// <summary>A sneeze.</summary>
    public const string Sneeze = "Sneeze";

    /// <summary>A code accepted.</summary>
    public const string Accept = "Accept";

    // Marimba notes for rooms whose buttons play a tune: C major, Tone1 = C5 up to Tone8 = C6.
    public const string Tone1 = "Tone1";

    public const string Tone2 = "Tone2";

    public const string Tone3 = "Tone3";

    public const string Tone4 = "Tone4";

    public const string Tone5 = "Tone5";

    public const string Tone6 = "Tone6";

    public const string Tone7 = "Tone7";

    public const string Tone8 = "Tone8";

    // Hand drums for drum rooms, Drum1 the highest to Drum6 the lowest.
    public const string Drum1 = "Drum1";

    public const string Drum2 = "Drum2";

    public const string Drum3 = "Drum3";

    public const string Drum4 = "Drum4";

    public const string Drum5 = "Drum5";

    public const string Drum6 = "Drum6";

    /// <summary>The menu's looping tune.</summary>
    public const string MenuMusic = "MenuMusic";

    /// <summary>Room ambience loop. Inside the stone tower: room tone, a draught, distant creaks.</summary>
    public const string AmbienceTower = "AmbienceTower";

    /// <summary>Room ambience loop. Snowy heights: howling wind in gusts.</summary>
    public const string AmbienceWind = "AmbienceWind";

    /// <summary>Room ambience loop. A fireplace crackling.</summary>
    public const string AmbienceFire = "AmbienceFire";

    /// <summary>Room ambience loop. A night outdoors: crickets and a faint breeze.</summary>
    public const string AmbienceNight = "AmbienceNight";

    /// <summary>Room ambience loop. A flowing river.</summary>
    public const string AmbienceRiver = "AmbienceRiver";

    /// <summary>Room ambience loop. A clock room: ticking and humming gears.</summary>
    public const string AmbienceClockwork = "AmbienceClockwork";

    /// <summary>Room ambience loop. A wood by day: leaves and birds.</summary>
    public const string AmbienceForest = "AmbienceForest";

    /// <summary>Room ambience loop. Underground: a rumble and echoing drips.</summary>
    public const string AmbienceCave = "AmbienceCave";
}
