-- The lobby's news line. The demo server offers a newer copy of this script, so after the first content
-- update the lobby shows the server's text instead of this one.
return {
  text = "Welcome! (packaged news: no update applied yet)",
  updated = false,
}
