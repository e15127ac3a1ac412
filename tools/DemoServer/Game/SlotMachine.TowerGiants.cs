namespace DemoServer.Game;

public sealed partial class SlotMachine
{
    private TowerGiants? _towerGiants;

    /// <summary>The Tower Giants machine, dealt with the same seed. It keeps no state, so a race to make it is harmless.</summary>
    public TowerGiants TowerGiants => _towerGiants ??= new TowerGiants(_seed);
}
