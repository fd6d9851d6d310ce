global using System.Numerics;
global using Cornerdrift.Engine.Core;
global using Cornerdrift.Engine.Mathematics;
global using Cornerdrift.Engine.Physics;
global using Cornerdrift.Engine.Rendering;
global using Cornerdrift.Engine.Scenes;
global using Cornerdrift.Engine.Timing;
global using Color = Cornerdrift.Engine.Mathematics.Color;
