-- The demo server's newer copy of game/News.lua: the content update downloads it into the writable-data
-- folder, and the lobby shows this text from then on.
return {
  text = "News from the server: the content update is in — good luck on the reels!",
  updated = true,
}
