/*
 * Adds rabbits, the carrot farm and legend points to the common crop draw, all read when the
 * request is built.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Building a carrot draw advances the daily harvest quest.</summary>
public abstract class RequestDrawCarrotBase : RequestDrawCrop
{
    [JsonProperty("rabbitdata")] public OrderedDictionary<int, RabbitData>? RabbitData = Player.RabbitData;
    [JsonProperty("carrotfarmdata")] public OrderedDictionary<int, FarmData>? CarrotFarmData = Player.CarrotFarmData;
    [JsonProperty("carrot_legend_point")] public int CarrotLegendPoint = Player.CarrotLegendPoint;

    protected RequestDrawCarrotBase(int id, int count) : base(id)
    {
        // Fills the inherited DailyQuest field, so each derived request must pass its real draw
        // count.
        DailyQuest = AdvanceDailyQuest(DailyQuestType.CarrotHarvest, count);
    }
}
