namespace Lamplight.Tests.Soak;

/// <summary>
/// Where a soak round starts: the save the walkthrough left on arriving in the scene, or, in a place it does not
/// arrive in, a new game carried in at the start point as a scene change enters it; for the card game, the
/// room's save with the television turned on.
/// </summary>
public sealed record SoakPlace(string Scene, string StartPoint, bool OnTheTelevision = false)
{
    public static readonly SoakPlace[] All =
    [
        new("SchoolroadScene", "FromNightRoad"),
        new("NightRoadScene", "FromSchoolroad"),
        new("ApartmentScene", "FromSchoolroad"),
        new("HalRoomScene", "FromApartment"),
        new("HalRoomScene", "FromApartment", OnTheTelevision: true),
        new("LobbyScene", "FromHalRoom"),
        new("StationScene", "FromLobby"),
        new("AlleyScene", "FromStation"),
        new("WaterPipeScene", "FromAlley"),
        new("LibraryScene", "FromWaterPipe"),
        new("MuseumScene", "FromLibrary"),
        new("SchoolScene", "FromMuseum"),
        new("PhantomStationScene", "FromSchool"),
        new("BridgeScene", "FromPhantomStation"),
    ];

    public string Name => OnTheTelevision ? "VoltaScene" : Scene;

    public override string ToString() => Name;
}
