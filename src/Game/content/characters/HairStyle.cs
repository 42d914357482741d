/*
 * Names the hair styles; Short is the zero value, hence the default.
 */
namespace HallMonitor.Game.Content.Characters;

public enum HairStyle
{
    Short,
    Spiky,
    Afro,
    Bob,
    Ponytail,
    Pigtails,
}
