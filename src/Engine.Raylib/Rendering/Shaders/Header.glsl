#version 330

// What every effect shares: the picture times the vertex and diffuse colours, the effect's
// shade(), then the mask. maskMode 0 draws unclipped, 1 only under the masks, 2 only outside them;
// maskTexture holds the union of the applying masks in its alpha, texel for window pixel.
// shade() gets the atlas texture coordinates; an effect that works across the picture declares
// uniform vec4 uvRect (the picture's rectangle on its page), which only such effects are given.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D maskTexture;
uniform vec2 maskSize;
uniform int maskMode;

out vec4 finalColor;

vec4 shade(vec4 color, vec2 uv);

void main()
{
    vec4 color = shade(texture(texture0, fragTexCoord) * colDiffuse * fragColor, fragTexCoord);
    if (maskMode != 0)
    {
        float cover = texture(maskTexture, gl_FragCoord.xy / maskSize).a;
        color.a *= maskMode == 1 ? cover : 1.0 - cover;
    }
    finalColor = color;
}
