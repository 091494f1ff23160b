global using System.Numerics;
global using Orvane.Engine;
global using static Orvane.Game.Ui;
global using CSV = Orvane.Game.QuillDefines.CSV;
global using SFX_NAME = Orvane.Game.QuillDefines.SFX_NAME;
