/*
 * Tells which wheels drive a car; RearWheel is the zero value.
 */
namespace Cornerdrift.Game.Car;

public enum Drivetrain
{
    RearWheel = 0,
    FrontWheel = 1,
    AllWheel = 2,
}
