#version 330

// What every effect shares: the picture times the vertex and diffuse colours, the effect's
// shade(), then the mask. maskMode 0 draws unclipped, 1 only under the masks, 2 only outside them;
// maskTexture holds the union of the applying masks in its alpha, texel for window pixel.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D maskTexture;
uniform vec2 maskSize;
uniform int maskMode;
// The sprite's rectangle in texture coordinates (min, max), so effects can work across the picture.
uniform vec4 uvRect;

out vec4 finalColor;

vec4 shade(vec4 color, vec2 local);

void main()
{
    vec2 local = (fragTexCoord - uvRect.xy) / max(uvRect.zw - uvRect.xy, vec2(1e-6));
    vec4 color = shade(texture(texture0, fragTexCoord) * colDiffuse * fragColor, local);
    if (maskMode != 0)
    {
        float cover = texture(maskTexture, gl_FragCoord.xy / maskSize).a;
        color.a *= maskMode == 1 ? cover : 1.0 - cover;
    }
    finalColor = color;
}
