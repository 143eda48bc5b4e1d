namespace Pellwick.Game.Tests.Farms;

internal static class CropPlayers
{
    public const int GEMS = 5000;

    /// <summary>Has opened every farm, and is past the first-time guides.</summary>
    public static PlayerSetup Farmer => Players.AtStage(28) + Players.With(ItemType.FreeGem, GEMS);

    public static PlayerSetup Planted(CropFarm farm, int index, ItemType crop, double minutesLeft) => _ =>
        (farm.Slots[index].ID, farm.Slots[index].EndTime) = (ItemCategoryHelper.FindItem(crop)!.ID, GameInstanceManager.ServerTime.AddMinutes(minutesLeft));

    extension(GameHarness game)
    {
        public long Held(ItemType type) => game.Read(() => EventRewardHelper.Count(type));

        public int PlantedIn(CropFarm farm, int index) => game.Read(() => farm.Slots[index].ID);

        /// <summary>Rabbits, skills and parts with their spare pieces, and soup items: all that a crop can give.</summary>
        public long Prizes() => game.Player.RabbitData.Values.Sum(rabbit => 1 + rabbit.Piece) + game.Player.SkillData.Values.Sum(skill => 1 + skill.Piece)
            + Enum.GetValues<PartsType>().SelectMany(kind => game.Player.PartsOf(kind).Values).Distinct().Sum(part => 1 + part.Piece)
            + game.Held(ItemType.Antidote) + game.Held(ItemType.SoupPowder);

        public PopupFarmBase OpenFarm(CropFarm farm) => game.OpenBuilding(farm.Building).Window<PopupFarmBase>();

        /// <summary>Watches a reveal to its end and closes it. Answers how many prizes its cards showed.</summary>
        public int TakeResult(string? shot = null)
        {
            var window = game.Window<PopupDrawResult>();
            game.Until(() => game.Shows(Strings.UI_TAP_TO_CONTINUE)).Play(0.4f);
            if (shot is not null)
            {
                game.Shot(shot);
            }

            var shown = window.Cards.Sum(card => card.Count);
            game.Click("PopupDrawResult/Close").Play(0.5f);
            return shown;
        }
    }
}
