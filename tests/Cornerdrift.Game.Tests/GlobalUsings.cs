global using System.Numerics;
global using Cornerdrift.Engine.Core;
global using Cornerdrift.Game.Host;
