/*
 * Tells which mode a scene plays; an unassigned GameManager.sceneType is Endless.
 */
namespace Cornerdrift.Game.Core;

public enum SceneType
{
    Endless = 0,
    Mission = 1,
    Tutorial = 2,
}
