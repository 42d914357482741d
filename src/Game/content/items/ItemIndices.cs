namespace HallMonitor.Game.Content.Items;

/// <summary>
/// The item index of every holdable thing, by name. One number names an item in the room, on a
/// kid, on the table and in the hands. Tools and the player's wearables keep the numbers the
/// game's rules test; kids' own items use 20–39 and 80–89 so they never collide with those.
/// </summary>
public static class ItemIndices
{
    public const int MetalScanner = 15;
    public const int ApproveStamp = 16;
    public const int RejectStamp = 17;

    public const int Cap = 20;
    public const int Beanie = 21;
    public const int Headphones = 22;
    public const int SunHat = 23;
    public const int Sunglasses = 24;
    public const int DevilHorns = 25;

    public const int Book = 30;
    public const int LunchBox = 31;
    public const int WaterBottle = 32;
    public const int Apple = 33;
    public const int Slingshot = 34;
    public const int Firecrackers = 35;
    public const int SprayCan = 36;

    public const int Xray = 40;
    public const int BaseballBat = 41;
    public const int WaterGun = 42;
    public const int Honeycomb = 43;
    public const int Gloves = 45;

    public const int Jetpack = 52;
    public const int ChickenMask = 53;
    public const int MonkeyMask = 54;
    public const int FrogMask = 55;

    public const int Snake = 59;
    public const int VodooDoll = 60;
    public const int Bow = 66;
    public const int Blower = 70;
    public const int PolaroidCamera = 71;
    public const int Ruler = 72;

    public const int Phone = 80;
    public const int Scissors = 81;
    public const int Lighter = 82;
    public const int GameConsole = 83;
}
