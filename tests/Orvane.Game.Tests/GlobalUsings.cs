global using static Orvane.Game.GlobalOption.Language;
global using CSV = Orvane.Game.QuillDefines.CSV;
global using Language = Orvane.Game.GlobalOption.Language;
global using MENU_LIST = Orvane.Game.LobbyManager.MENU_LIST;
global using POPUP_LIST = Orvane.Game.LobbyManager.POPUP_LIST;
global using SceneName = Orvane.Game.Quill_Scene.SceneName;
global using SFX_NAME = Orvane.Game.QuillDefines.SFX_NAME;
