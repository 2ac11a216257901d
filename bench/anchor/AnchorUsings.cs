// The physics anchor beside the project (../shared/anchors/physics) builds its scene from these namespaces. Give it
// this file when it runs:
//   ExtraUsings=$PWD/bench/anchor/AnchorUsings.cs bash ../shared/anchors/physics/run.sh src/Desktop/bin/Release/net10.0 100 800
global using Ringfall.Engine.Physics;
global using Ringfall.Game.Core;
