// Every folder of the engine and the game is a namespace of its own; these bring them all into reach.
global using Slipvault.Engine;
global using Slipvault.Engine.Animation;
global using Slipvault.Engine.Audio;
global using Slipvault.Engine.Core;
global using Slipvault.Engine.Drawing;
global using Slipvault.Engine.Hosting;
global using Slipvault.Engine.Input;
global using Slipvault.Engine.Physics;
global using Slipvault.Engine.Scenes;
global using Slipvault.Engine.Services;
global using Slipvault.Engine.Text;
global using Slipvault.Engine.Timing;
global using Slipvault.Engine.Ui;
