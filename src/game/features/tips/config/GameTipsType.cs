/*
 * Names the sheets of tips and serves as the key to their pages in GameTipsConfigs.
 */
namespace Vesk.Config;

public enum GameTipsType
{
    Gameplay,
    Tasks,
    PiggyBank,
    Collections,
}
