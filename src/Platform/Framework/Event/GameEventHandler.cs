namespace Platform.Framework.Event;

public delegate void GameEventHandler(object sender, GameEventArgs e);
